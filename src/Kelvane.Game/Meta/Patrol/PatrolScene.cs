/*
 * Assembles an animated picture for the patrol panel and keeps it moving. Build makes a clipped
 * window in a frame and attaches this behaviour, whose constructor fills the window from back to
 * front: scenery, foes, then the hero. Nobody really travels: the figures run on the spot while
 * OnFrame shifts the scenery behind them. The hero's looks and weapon are loaded on activation.
 */
using Marvek.Kelvane.Game.Meta.Characters;
using Marvek.Kelvane.Game.Meta.Lobby;

namespace Marvek.Kelvane.Game.Meta.Patrol;

/// <summary>The patrol's picture: the hero, as he is dressed and armed, chases foes along a road that slides by.</summary>
internal sealed class PatrolScene : Behaviour
{
    private const float Width = 840f, Height = 392f, HeroSize = 210f, RoadY = 45f;

    /// <summary>The layers from back to front, with the share of its width that each slides by in a second.</summary>
    private static readonly (string Sprite, float Speed)[] Scenery =
        [("patrol/sky", 0.015f), ("patrol/hills", 0.06f), ("patrol/ground", 0.3f)];

    /// <summary>
    /// In the order of Scenery, as OnFrame reads both by the same index.
    /// </summary>
    private readonly Image[] layers;
    private readonly ShopSkinChangerSample hero;
    private readonly LobbySkinChanger weapon;

    private PatrolScene(Element window)
    {
        layers = [.. Scenery.Select(layer =>
            window.AddChild(new Image(Assets.Sprite(layer.Sprite)) { Fit = ImageFit.Repeat }).Stretch())];
        Foe(window, "enemies/dasher", 310f, 150f);
        Foe(window, "enemies/sprout", 160f, 165f);
        window.Character(Assets.Rig("enemies/flitter"), 120f).At(250f, 80f).Bobbing(14f, 1.3f);
        hero = ShopSkinChangerSample.Build(OnRoad(window, -130f, HeroSize), HeroSize);
        weapon = hero.Owner.Add(new LobbySkinChanger(hero.Animator));
        hero.Animator.SetBool("isRunning", true);
        // Subscribed before OnActivated calls hero.Init, so that a pet spawned from then on runs
        // as well.
        hero.OnNewPetSpawned += (_, pet) => pet.Animator.SetBool("Run", true);
    }

    public static Element Build(Element parent)
    {
        Element frame = parent.Group("Patrol scene", Width + 20f, Height + 20f);
        Element window = frame.Group("Window", Width, Height);
        window.ClipsChildren = true;
        // Added to the frame and not to the window, so that the border is not clipped with the
        // scenery.
        frame.Image("ui/frame", 0f).Tinted(Theme.Ink).Stretch();
        frame.Add(new PatrolScene(window));
        return frame;
    }

    protected override void OnActivated()
    {
        hero.Init();
        weapon.InitCurrentWeapon();
    }

    protected override void OnFrame()
    {
        for (int i = 0; i < layers.Length; i++)
        {
            // Only the fraction of a full slide is kept: the ground, at 0.3 a second, has slid 1.5
            // widths after 5 seconds and gets 0.5.
            layers[i].RepeatOffset = (float)(Time.Now * Scenery[i].Speed % 1.0);
        }
    }

    /// <summary>
    /// Lifts the centre of a figure by 0.42 of its size. For a foe of 150 that is 63 above the
    /// road, and Foe puts the shadow the same 63 lower, back on the road.
    /// </summary>
    private static Element OnRoad(Element window, float x, float size) =>
        window.Group("Spot").At(Anchor.Bottom, x, RoadY + size * 0.42f);

    private static void Foe(Element window, string rig, float x, float size)
    {
        Element spot = OnRoad(window, x, size);
        spot.Image("ui/shadow", size * 0.7f).At(0f, -size * 0.42f);
        spot.Character(Assets.Rig(rig), size).Animator.Speed = 1.4f;
    }
}
