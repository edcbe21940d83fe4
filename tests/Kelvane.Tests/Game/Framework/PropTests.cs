/*
 * Checks two components that move a scene object: Spinner, which turns it over time, and
 * PresetPositioner, which can put it back in a set place on activation.
 */
using Marvek.Kelvane.Game.Framework.Props;

namespace Marvek.Kelvane.Tests.Game.Framework;

public sealed class PropTests : IDisposable
{
    /// <summary>
    /// 1/32 is exact in binary, so 32 frames make exactly one second.
    /// </summary>
    private readonly GameDriver game = new(scenes: []) { FrameSeconds = 1f / 32f };

    public void Dispose() => game.Dispose();

    [Fact]
    public void A_spinner_turns_on_from_the_angles_it_was_activated_with()
    {
        SceneObject prop = SceneManager.Current.ActiveRoot.AddChild("Prop");
        prop.Rotation = Geometry.Euler(new Vector3(20f, 30f, -40f));
        prop.Add(new Spinner { RotationSpeed = new Vector3(10f, 120f, 0f) });
        game.Advance(1f);
        // The speed is added to the angles one by one: (20, 30, -40) + (10, 120, 0) = (30, 150,
        // -40).
        Assert.True(prop.Rotation.Approximately(Geometry.Euler(new Vector3(30f, 150f, -40f))));
    }

    [Theory]
    [InlineData(true, 1f)]
    [InlineData(false, 5f)]
    public void A_preset_place_comes_back_on_activation_only_when_allowed(bool canSet, float expectedX)
    {
        SceneObject prop = SceneManager.Current.ActiveRoot.AddChild("Prop");
        prop.Add(new PresetPositioner { CanSet = canSet, PresetPosition = Vector3.UnitX });
        // Moved away after the component was added, so x tells the cases apart: 1 is the preset, 5
        // is untouched.
        prop.LocalPosition = 5f * Vector3.UnitX;
        prop.SetActive(false);
        prop.SetActive(true);
        Assert.Equal(expectedX, prop.LocalPosition.X);
    }
}
