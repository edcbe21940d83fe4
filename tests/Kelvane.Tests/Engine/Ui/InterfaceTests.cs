/*
 * Drives the interface through simulated input and looks at the callbacks, sizes and quads that
 * result. Input is queued on App.Input and mostly takes effect through a step of the app, which
 * Drag does for a press and release. Widgets hang on one canvas made anew for a test, and the taps
 * aim around the middle of the screen, where they are placed.
 */
namespace Marvek.Kelvane.Tests.Engine.Ui;

public sealed class InterfaceTests : EngineTest
{
    private static readonly Vector2 Middle = Screen.Size / 2f;
    private readonly Canvas canvas;

    public InterfaceTests() => canvas = Root.AddChild(new Canvas("Test"));

    [Fact]
    public void AClickReachesOnlyTheForemostUsableButtonThatItBeganAndEndedOn()
    {
        Button back = canvas.Button("back").OnClick(() => Seen.Add("back"));
        canvas.Button("front").OnClick(() => Seen.Add("front"));
        Drag(Middle, Middle);
        back.BringToFront();
        Drag(Middle, Middle);
        AssertSeen("front", "back");

        Drag(Middle, Vector2.Zero);
        // A disabled button still covers the one behind it: the tap does not fall through to
        // "front".
        back.Interactable = false;
        Drag(Middle, Middle);
        back.Interactable = true;
        Root.AddChild(new Canvas("Cover", order: 1)).Scrim();
        Drag(Middle, Middle);
        AssertSeen();
    }

    [Fact]
    public void AGridKeepsFewCellsScrollsInsteadOfClickingAndClipsWhatItDraws()
    {
        ScrollGrid<KitButton> grid = canvas.Grid(3, new Vector2(200f), slot => slot.Button("", ButtonStyle.Blue, 200f, 200f));
        grid.Sized(600f, 500f).SetItems(5000, (cell, index) => cell.Caption.Text = $"{index}");
        foreach ((_, KitButton cell) in grid.VisibleCells)
        {
            // The caption is read at the click, not here, because a cell is reused for other items
            // as the grid scrolls.
            cell.OnClick(() => Seen.Add(cell.Caption.Text));
        }

        Drag(Middle, Middle + new Vector2(0f, 90f));
        AssertSeen();
        Assert.Equal(90f, grid.Offset, 1f);

        App.Input.Scroll(Middle, -1e5f);
        Advance(2f);
        // Of 5000 items in 3 columns, the last row holds 4998 and 4999, so 4999 is in the middle
        // column. At the end of the scroll that row fills the lowest 200 of the 500 units, with
        // its centre 150 below the middle.
        Drag(Middle - new Vector2(0f, 150f), Middle - new Vector2(0f, 150f));
        // 300 above the middle lies outside the window, which ends at 250, so the cell cut off
        // there must not answer.
        Drag(Middle + new Vector2(0f, 300f), Middle + new Vector2(0f, 300f));
        AssertSeen("4999");
        // A window of 500 can touch at most four rows of 200, hence 4 times 3 cells.
        Assert.Equal(12, grid.Content.Children.Count);
        Assert.All(Draw(), quad => Assert.True(grid.ScreenBounds.Expanded(0.01f).Contains(quad.Bounds)));
    }

    [Fact]
    public void TheJoystickFollowsDragsAndKeysAndIsNoFasterOnDiagonals()
    {
        Joystick stick = canvas.AddChild(new Joystick("Movement"));
        App.Input.Steering = Vector2.One;
        // The raw steering is about 1.41 long and is cut to 1.
        Assert.Equal(1f, stick.Direction.Length(), 1e-4f);

        App.Input.Press(Middle);
        App.Input.MovePointer(Middle - new Vector2(400f, 0f));
        App.Step(Frame);
        // The drag wins over the steering, which is still set.
        Assert.Equal(-Vector2.UnitX, stick.Direction);

        stick.IsEnabled = false;
        Assert.False(stick.IsHeld);
        Assert.Equal(Vector2.Zero, stick.Direction);
    }

    [Fact]
    public void TextWrapsThenShrinksAndTagsColourWithoutTakingRoom()
    {
        Label label = canvas.InkText("one two", 60f);
        Vector2 line = label.TextSize;
        label.Text = "one <color=#ff0000>two</color>";
        Assert.Equal(line, label.TextSize);
        Assert.Equal(3, Draw().Count(quad => quad.Color == new Color(1f, 0f, 0f).Pack()));

        Assert.True(label.Sized(line.X * 0.7f, 0f).TextSize.Y > line.Y * 2f);
        // With the height limited as well, the font has to shrink.
        Assert.InRange(label.Sized(line.X * 0.7f, line.Y).TextSize.Y, Label.MinFontSize, line.Y * 0.7f);
        Assert.False(label.Overflows);
        Assert.True(label.Sized(20f, 20f).Overflows);
    }

    [Theory]
    [InlineData("ui/circle", ImageFill.Radial, 0.375f)]
    [InlineData("ui/circle", ImageFill.Bar, 0.3f)]
    [InlineData("ui/bar", ImageFill.Bar, 0.05f)]
    public void AFilledImageCoversItsShare(string sprite, ImageFill fill, float amount)
    {
        Image image = canvas.Image(sprite, 100f);
        (image.Fill, image.FillAmount) = (fill, amount);
        // Half the cross product of the diagonals gives the area of a slanted quad too, as a
        // radial fill needs. A share of 0.375 of 100 by 100 is 3750.
        float area = Draw().Sum(quad =>
            Math.Abs(Vector2.Cross(quad.C.Position - quad.A.Position, quad.D.Position - quad.B.Position)) / 2f);
        Assert.Equal(amount * 100f * 100f, area, 1f);
    }

    private void Drag(Vector2 from, Vector2 to)
    {
        App.Input.Press(from);
        App.Input.Release(to);
        App.Step(Frame);
    }
}
