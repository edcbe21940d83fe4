/*
 * Draws an Animator's rig as large as fits the element's bounds without distortion, centred and
 * optionally mirrored.
 */
using Marvek.Kelvane.Engine.Animation;

namespace Marvek.Kelvane.Engine.Ui;

/// <summary>An animated character in the interface; its canvas is fitted into the rectangle.</summary>
public sealed class RigView(Rig rig) : Element(rig.Portrait.Name)
{
    public Animator Animator { get; } = new(rig);
    public bool FlipX { get; set; }

    protected internal override void Paint(ref PaintContext context)
    {
        Vector2 canvas = Animator.Rig.Portrait.Size, ratio = context.Bounds.Size / canvas;
        // The smaller ratio fits both ways: a 200 by 400 canvas in a 100 by 100 rectangle gets
        // 0.25 and covers 50 by 100.
        float scale = Math.Min(ratio.X, ratio.Y);
        Matrix3x2 place = Matrix3x2.CreateTranslation(-canvas / 2f)
            * Matrix3x2.CreateScale(FlipX ? -scale : scale, -scale)
            * Matrix3x2.CreateTranslation(context.Bounds.Centre);
        Animator.Draw(context.List, place * context.ToScreen, context.Tint);
    }
}
