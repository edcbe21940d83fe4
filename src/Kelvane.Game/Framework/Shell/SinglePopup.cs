namespace Marvek.Kelvane.Game.Framework.Shell;

/// <summary>A popup of which there is one for the whole application: made on first use, then shown and hidden.</summary>
public abstract class SinglePopup<T> : Singleton<T> where T : SinglePopup<T>
{
    public bool IsShow { get; private set; }

    public virtual void Hide()
    {
        Owner.SetActive(false);
        IsShow = false;
    }

    protected override void OnCreated()
    {
        base.OnCreated();

        // Only active objects can be found, so the instance has to be known before it hides.
        if (!IsDestroy)
        {
            Resolve();
        }

        if (!IsShow)
        {
            Hide();
        }
    }

    protected void Open()
    {
        IsShow = true;
        Owner.SetActive(true);
    }
}
