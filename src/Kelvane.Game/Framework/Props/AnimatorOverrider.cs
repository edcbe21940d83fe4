namespace Marvek.Kelvane.Game.Framework.Props;

/// <summary>A character's animator, whose rig can be swapped for another weapon, skin or chapter.</summary>
public sealed class AnimatorOverrider(Animator playerAnim) : Behaviour
{
    public Animator PlayerAnim { get; set; } = playerAnim;

    public void SetAnimators(Rig rig) => PlayerAnim.SetRig(rig);

    public void SetFloat(string param, float floatFactor) => PlayerAnim.SetFloat(param, floatFactor);

    public void SetBool(string param, bool value) => PlayerAnim.SetBool(param, value);

    /// <summary>A trigger acts at once or is dropped, so there is never one to reset.</summary>
    public void SetTrigger(string param) => PlayerAnim.SetTrigger(param);
}
