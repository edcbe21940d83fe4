using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices;
using Marvek.Kelvane.LocalServices.Consent;

namespace Marvek.Kelvane.Tests.Engine.Storage;

/// <summary>A file that the game writes holds its old content or its new, wherever the writing stops.</summary>
public sealed class WholeFileTests : IDisposable
{
    private readonly DirectoryInfo directory = Directory.CreateTempSubdirectory("kelvane");

    public static TheoryData<int> Steps => [0, 1, 2, 3];

    public void Dispose() => directory.Delete(recursive: true);

    [Theory]
    [MemberData(nameof(Steps))]
    public void AnAnswerCutShortAtAnyStepLeavesTheOldAnswerOrTheNew(int stepsDone)
    {
        var disk = new DiskFolder(directory.FullName, DiskCalls.OfThisSystem);
        List<string> warnings = [];
        Consent(disk, warnings).Remember(allows: true);
        var cut = new StoppingFolder(disk, stepsDone);
        Assert.Equal(stepsDone < 2 ? "stopped" : null, Consent(cut, warnings).Remember(allows: false));

        // A leftover of the cut write is no trouble to the next.
        var read = Consent(disk, warnings);
        Assert.Equal(stepsDone < 2, read.AllowsLogs);
        Assert.True(read.CanRequestAds);
        Assert.Null(read.Remember(allows: false));
        Assert.False(Consent(disk, warnings).AllowsLogs);
        Assert.Equal(
            stepsDone < 2 ? ["consent.txt: the disk refused the answer (stopped); it holds until the game closes, and the form asks again at the next start."] : [],
            warnings);
        Assert.Equal(["consent.txt"], directory.GetFiles().Select(file => file.Name));
    }

    private static LocalConsent Consent(IDataFolder folder, List<string> warnings) => new(folder, new CallQueue(), warnings.Add);

    /// <summary>A folder whose changes stop after a few, as a kill does: a file being made is left half-written.</summary>
    /// <remarks>A sync that stops leaves the renames as they are, as a folder that cannot be synced does.</remarks>
    private sealed class StoppingFolder(IDataFolder files, int changesLeft) : FolderOver(files)
    {
        public override void Create(string name, ReadOnlySpan<byte> content)
        {
            byte[] whole = content.ToArray();
            if (changesLeft == 0)
            {
                base.Create(name, whole[..(whole.Length / 2)]);
            }

            Change(() => base.Create(name, whole));
        }

        public override void Append(string name, ReadOnlySpan<byte> content)
        {
            byte[] line = content.ToArray();
            Change(() => base.Append(name, line));
        }

        public override void Rename(string name, string newName) => Change(() => base.Rename(name, newName));

        public override void RenameWithoutReplacing(string name, string newName) =>
            Change(() => base.RenameWithoutReplacing(name, newName));

        public override void SyncNames() => Change(base.SyncNames);

        public override void Delete(string name) => Change(() => base.Delete(name));

        private void Change(Action change)
        {
            if (changesLeft-- <= 0)
            {
                throw new IOException("stopped");
            }

            change();
        }
    }
}
