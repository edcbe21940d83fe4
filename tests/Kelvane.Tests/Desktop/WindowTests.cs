/*
 * Covers what surrounds the game on the desktop: mapping pixels to the screen, frame pacing,
 * command line parsing and the refusal of a second copy. Pacing runs on a manual clock that moves
 * only when the test moves it, and the command line tests pass a small delegate in place of the
 * game, so neither needs a window or real time.
 */
using Marvek.Kelvane.Desktop;
using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Desktop.Rendering;
using Marvek.Kelvane.Desktop.Windowing;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.Tests.Desktop;

/// <summary>The window's arithmetic, its pacing, the command line and what a launch that cannot play says.</summary>
public sealed class WindowTests
{
    /// <summary>
    /// The screen is 1080 by 1920 with y upwards, and a pixel counts at its centre. At 1540 by 960
    /// the scale is 0.5 and the picture 540 wide, leaving 500 at each side: x 500 gives 0.5 / 0.5 =
    /// 1, and x 490 gives -19, off the screen.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 0, 0, 1f, 1919f)]
    [InlineData(1540, 960, 500, 959, 1f, 1f)]
    [InlineData(1540, 960, 490, 480, -19f, 959f)]
    [InlineData(270, 1000, 269, 260, 1078f, 1918f)]
    public void APixelMapsOntoTheLetterboxedScreen(int width, int height, int x, int y, float screenX, float screenY)
    {
        Vector2 point = Letterbox.Fit(new PixelSize(width, height)).ToScreen(x, y);

        Assert.InRange(Vector2.Distance(point, new Vector2(screenX, screenY)), 0f, 0.01f);
    }

    [Fact]
    public void PacingKeepsAnEvenBeatThroughSloppySleepsAndDoesNotRushAfterASlowFrame()
    {
        var clock = new ManualClock();
        var random = new Random(1);
        // Each sleep overshoots by up to a millisecond. Added up over 600 frames that would be
        // about 0.3 s, far outside the 0.02 s allowed below.
        var pacer = new FramePacer(clock, milliseconds => Pass(milliseconds + random.NextDouble()));
        DateTime start = clock.Now;

        float[] steady = [.. Enumerable.Range(0, 600).Select(_ => Frame(work: 5))];

        Assert.All(steady, seconds => Assert.Equal(1f / 60f, seconds, 1e-5f));
        Assert.Equal(10.0, (clock.Now - start).TotalSeconds, 0.02);
        Assert.Equal(0.08f, Frame(work: 80), 0.002f);
        // The frame after the 80 ms one must still take a full beat of about 16.7 ms; a pacer
        // catching up would return after the 5 ms of work.
        start = clock.Now;
        Frame(work: 5);
        Assert.InRange((clock.Now - start).TotalMilliseconds, 16, 18.5);

        void Pass(double milliseconds) => clock.Now += TimeSpan.FromMilliseconds(milliseconds);

        float Frame(double work)
        {
            Pass(work);
            return pacer.Wait(60);
        }
    }

    [Fact]
    public void FlagsReachTheGameAndItsExitCodeComesBack()
    {
        LaunchFlags? flags = null;
        string[] arguments = ["--data-dir", "my saves", "--seed", "-7", "--frames", "3"];

        int code = LaunchFlags.Dispatch(arguments, given => (flags = given).Frames ?? 0, TextWriter.Null, TextWriter.Null);

        Assert.Equal((3, new LaunchFlags("my saves", -7, 3)), (code, flags));
    }

    /// <summary>
    /// Without a display, as the suite is run, a window opened before the claim would answer that there is none. The claim
    /// comes first, for a second copy is what the player needs to hear of.
    /// </summary>
    [Fact]
    public void ASecondCopyIsToldOfTheFirstBeforeItLooksForADisplay()
    {
        var data = Directory.CreateTempSubdirectory("kelvane");
        try
        {
            var errors = new StringWriter();
            // The claim is held while the second launch is tried, and given back before the folder
            // is deleted.
            using (new DiskFolder(data.FullName, DiskCalls.OfThisSystem).Claim())
            {
                Assert.Equal(1, Program.PlayOrExplain(new LaunchFlags(data.FullName, Seed: 1, Frames: null), errors));
            }

            Assert.Equal($"Kelvane is already running on the data folder '{data.FullName}'.", errors.ToString().TrimEnd());
        }
        finally
        {
            data.Delete(recursive: true);
        }
    }

    /// <summary>
    /// Splitting "--data-dir " at the space yields an empty second argument, so the last row checks
    /// that an empty value is refused like a missing one.
    /// </summary>
    [Theory]
    [InlineData("--bogus", "--bogus")]
    [InlineData("--bogus 1 2", "--bogus")]
    [InlineData("--seed many", "--seed")]
    [InlineData("--seed", "--seed")]
    [InlineData("--frames 0", "--frames")]
    [InlineData("--data-dir", "--data-dir")]
    [InlineData("--data-dir ", "--data-dir")]
    public void ABadCommandLineGetsOneLineAndNoGame(string line, string culprit)
    {
        var errors = new StringWriter();

        int code = LaunchFlags.Dispatch(line.Split(' '), _ => 0, TextWriter.Null, errors);

        Assert.Equal(LaunchFlags.UsageError, code);
        Assert.Contains(culprit, Assert.Single(errors.ToString().Trim().Split('\n')));
    }
}
