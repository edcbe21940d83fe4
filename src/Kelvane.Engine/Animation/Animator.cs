/*
 * Works out which clips a rig is playing and draws the resulting pose. The current clip, the one
 * fading out and the overlay are each stored with a start time on the animator's own clock, so no
 * update call is needed. Methods that depend on the current clip first catch up with clips that
 * have ended since the last call, then read or change it. Drawing samples each bone, chains the
 * bones from parent to child and adds their sprites to the draw list.
 */
using Marvek.Kelvane.Engine.Drawing;
using Marvek.Kelvane.Engine.Timing;

namespace Marvek.Kelvane.Engine.Animation;

/// <summary>Plays a rig's clips by name or by parameters. Poses follow from the clock, so an unseen rig costs nothing.</summary>
public sealed class Animator
{
    private const float BlendSeconds = 0.1f;

    private readonly FrameClock clock = App.Current.FrameClock;
    private Dictionary<string, float>? parameters;
    private Dictionary<string, Sprite>? attachments;
    private Playing current;
    /// <summary>
    /// Stays set after the fade; PoseOf ignores it once BlendSeconds have passed.
    /// </summary>
    private Playing? previous;
    private Playing? overlay;
    private double timeBase;
    private float speed = 1f;

    public Animator(Rig rig)
    {
        Rig = rig;
        Restart();
    }

    public Rig Rig { get; private set; }

    /// <summary>The colour of the bones that are marked as tinted.</summary>
    public Color Tint { get; set; } = Color.White;

    /// <summary>How fast clips play; 0 freezes the pose.</summary>
    public float Speed
    {
        get => speed;
        set
        {
            // Shifts the base so that Now does not jump. At clock 10 with base 0, going from speed
            // 1 to 0.5 makes the base 5, and 5 + 10 * 0.5 is still 10.
            timeBase += clock.Now * (speed - value);
            speed = value;
        }
    }

    public string CurrentClip
    {
        get
        {
            // Reading the name can therefore move the animator on to a later clip.
            FollowEndedClips();
            return current.Clip.Name;
        }
    }

    private double Now => timeBase + clock.Now * speed;

    /// <summary>Swaps the character, keeping the parameters, the attachments and, if the new rig has it, the clip.</summary>
    public void SetRig(Rig rig)
    {
        // Must be read before Rig changes, since catching up looks clips up in the old rig.
        string name = CurrentClip;
        Rig = rig;
        // The start time is kept, so the clip goes on from the same moment. The other two are
        // dropped because their tracks are indexed by the old rig's bones.
        current = current with { Clip = rig.Clip(rig.Clips.Clips.ContainsKey(name) ? name : rig.Clips.Start) };
        (previous, overlay) = (null, null);
    }

    /// <summary>Forgets all parameters and plays the start clip from part of the way in, to put a crowd out of step.</summary>
    public void Restart(float phase = 0f)
    {
        parameters?.Clear();
        BoundClip start = Rig.Clip(Rig.Clips.Start);
        // Sets the start in the past: phase 0.25 of a 2 second clip starts it 0.5 seconds ago.
        current = new Playing(start, Now - phase * start.Clip.Length);
        (previous, overlay) = (null, null);
    }

    public void Play(string clip)
    {
        FollowEndedClips();
        Begin(Rig.Clip(clip), Now);
    }

    /// <summary>
    /// A bare "flag" condition asks for more than 0.5 and "!flag" for less, so 1 and 0 fall on
    /// either side.
    /// </summary>
    public void SetBool(string name, bool value) => SetFloat(name, value ? 1f : 0f);

    public void SetFloat(string name, float value)
    {
        // Clips that have already ended must be followed with the old value, before the new one is
        // stored.
        FollowEndedClips();
        (parameters ??= [])[name] = value;
        TakeHeldTransition(Now);
    }

    /// <summary>Takes the first transition that waits for the trigger; with none, the trigger is dropped.</summary>
    public void SetTrigger(string name)
    {
        FollowEndedClips();
        foreach (Transition transition in Rig.Clips.Transitions)
        {
            // The trigger is tested as the value 1 and never stored, so it cannot cause a later
            // transition.
            if (transition.Parameter == name && transition.Holds(1f) && LeavesCurrent(transition))
            {
                Begin(Rig.Clip(transition.To), Now);
                return;
            }
        }
    }

    /// <summary>Shows a sprite on a bone, or nothing for null.</summary>
    public void Attach(string bone, Sprite? sprite)
    {
        if (sprite is null)
        {
            attachments?.Remove(bone);
        }
        else
        {
            (attachments ??= [])[bone] = sprite;
        }
    }

    /// <summary>Draws the current pose and returns the opacity of its root.</summary>
    public float Draw(DrawList list, in Matrix3x2 artToScreen, Color color, Color? rim = null)
    {
        FollowEndedClips();
        Bone[] bones = Rig.Bones;
        Span<Matrix3x2> places = stackalloc Matrix3x2[bones.Length];
        Span<float> alphas = stackalloc float[bones.Length];
        double now = Now;
        // A bone's place and opacity build on its parent's, which must already be filled in. Bone
        // 0 is the root and starts from the caller's matrix.
        foreach (int i in Rig.ParentsFirst)
        {
            Bone bone = bones[i];
            Pose pose = PoseOf(i, bone.RestAlpha, now);
            places[i] = pose.About(bone.Joint) * (i == 0 ? artToScreen : places[bone.Parent]);
            alphas[i] = pose.Alpha * (i == 0 ? 1f : alphas[bone.Parent]);
        }

        // Rims go into the list before the sprites, so that one bone's rim does not come after
        // another bone's sprite. The root is skipped in both passes.
        for (int i = 1; rim is { } rimColor && i < bones.Length; i++)
        {
            if (bones[i].Rim is { } shape)
            {
                list.Add(shape, places[i], rimColor.Faded(alphas[i]).Pack());
            }
        }

        for (int i = 1; i < bones.Length; i++)
        {
            Bone bone = bones[i];
            if (bone.Sprite is not null)
            {
                list.Add(bone.Sprite, places[i], (bone.IsTinted ? color * Tint : color).Faded(alphas[i]).Pack());
            }

            if (attachments is not null && attachments.TryGetValue(bone.Name, out Sprite? worn))
            {
                // Moves the sprite's pivot onto the joint: joint (10, 20) and pivot (4, 4) give a
                // shift of (6, 16). Tint is not applied.
                list.Add(worn, Matrix3x2.CreateTranslation(bone.Joint - worn.Pivot) * places[i], color.Faded(alphas[i]).Pack());
            }
        }

        return alphas[0];
    }

    private Pose PoseOf(int bone, float restAlpha, double now)
    {
        Pose pose = current.Sample(bone, now, restAlpha);
        if (previous is { } fading && now - current.Start < BlendSeconds)
        {
            // The old clip keeps running while it fades; 0.05 seconds in, both weigh half. This is
            // animator time, so Speed stretches the fade too.
            pose = Pose.Lerp(fading.Sample(bone, now, restAlpha), pose, (float)(now - current.Start) / BlendSeconds);
        }

        // Plus takes the overlay's alpha outright, so the pose's own alpha is passed as the rest
        // value and survives where the overlay has no alpha keys.
        return overlay is { } top && now < top.End ? pose.Plus(top.Sample(bone, now, pose.Alpha)) : pose;
    }

    private bool LeavesCurrent(Transition transition) => transition.From is null || transition.From == current.Clip.Name;

    private void FollowEndedClips()
    {
        // Each next clip starts when the last one ended, not now, so a long gap lands on the right
        // frame. With 1 second clips begun at 0, a call at 2.5 steps through starts at 1 and 2.
        // The loop relies on positive lengths and on Next not being an overlay.
        while (current.Clip.Clip is { Loop: false, Next: { } next } && Now >= current.End)
        {
            double end = current.End;
            Begin(Rig.Clip(next), end);
            TakeHeldTransition(end);
        }
    }

    private void TakeHeldTransition(double time)
    {
        foreach (Transition transition in Rig.Clips.Transitions)
        {
            if (parameters is not null && parameters.TryGetValue(transition.Parameter, out float value)
                && transition.Holds(value) && LeavesCurrent(transition))
            {
                // The first match ends the search even when its clip is already playing, so order
                // is priority and a held parameter does not restart its clip.
                if (transition.To != current.Clip.Name)
                {
                    Begin(Rig.Clip(transition.To), time);
                }

                return;
            }
        }
    }

    private void Begin(BoundClip clip, double time)
    {
        // An overlay replaces any earlier overlay but leaves the current clip and its fade alone.
        if (clip.Clip.Overlay)
        {
            overlay = new Playing(clip, time);
        }
        else
        {
            (previous, current) = (current, new Playing(clip, time));
        }
    }

    private readonly record struct Playing(BoundClip Clip, double Start)
    {
        public double End => Start + Clip.Clip.Length;

        /// <summary>
        /// A bone without a track takes its rest pose, so a change of clip also blends it back to
        /// rest.
        /// </summary>
        public Pose Sample(int bone, double now, float restAlpha) =>
            Clip.Tracks[bone] is null ? Pose.Rest(restAlpha) : Clip.Sample(bone, Clip.Progress(now - Start), restAlpha);
    }
}
