/*
 * Keeps the top bar's three balances in step with PlayerDataManager. OnCreated draws the current
 * amounts without animation and then subscribes to ActionUITop; from then on each event names the
 * balance that changed, and its new amount is read from the store. OnDestroyed unsubscribes, or
 * the store would go on calling a bar that is gone.
 */
using System.Globalization;

namespace Marvek.Kelvane.Game.Meta.TopBar;

/// <summary>The lobby's balances: gold and gems count towards each change, and the keys slide by when one is found.</summary>
public sealed class UiTop : Behaviour
{
    public const float KeysShownY = -50f, KeysHiddenY = 135f;
    private const float SlideSeconds = 1f;

    private CountingBalance? gold;
    private CountingBalance? gems;
    private Sequence? keySlide;

    public required Counter Gold { get; init; }
    public required Counter Gems { get; init; }
    public required IReadOnlyList<Image> ListImgKeys { get; init; }
    public required Element ObjKey { get; init; }

    private static PlayerDataManager Store => PlayerDataManager.Instance;

    public void UpdateUIHaveAnim(TypeItem type)
    {
        switch (type)
        {
            case TypeItem.Coin:
                gold?.CountTo(Store.GetGold());
                break;
            case TypeItem.Gem:
                gems?.CountTo(Store.GetGem());
                break;
            case TypeItem.Key:
                UpdateLayoutKey(isAni: true);
                break;
        }
    }

    public void UpdateLayoutKey(bool isAni)
    {
        for (int i = 0; i < ListImgKeys.Count; i++)
        {
            // With two keys the first two icons get the held look and the third does not; keys
            // beyond the last icon change nothing.
            ListImgKeys[i].Sprite = Store.DataTexture.GetIconKey(i < Store.GetKey());
        }

        if (isAni)
        {
            // A key found during a slide restarts it, so two sequences never pull at the row
            // together. Sliding in, waiting and sliding out take a second each.
            keySlide?.Stop();
            keySlide = ObjKey.Sequence().Append(SlideKeys(KeysShownY)).Pause(SlideSeconds).Append(SlideKeys(KeysHiddenY));
        }
    }

    protected override void OnCreated()
    {
        gold = new CountingBalance(Gold, Store.GetGold(), MarvekExtensions.FormatLargeNumber);
        gems = new CountingBalance(Gems, Store.GetGem(), amount => amount.ToString(CultureInfo.InvariantCulture));
        UpdateLayoutKey(isAni: false);
        Store.ActionUITop += UpdateUIHaveAnim;
    }

    protected override void OnDestroyed() => Store.ActionUITop -= UpdateUIHaveAnim;

    private Tween SlideKeys(float y) => ObjKey.TweenLocalPosition(ObjKey.LocalPosition with { Y = y }, SlideSeconds);
}
