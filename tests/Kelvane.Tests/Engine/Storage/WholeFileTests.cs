using Marvek.Kelvane.Desktop.Hosting;
using Marvek.Kelvane.Engine.Platform;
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
        Assert.Empty(warnings);
        Assert.Equal(["consent.txt"], directory.GetFiles().Select(file => file.Name));
    }

    private static LocalConsent Consent(IDataFolder folder, List<string> warnings) => new(folder, new CallQueue(), warnings.Add);

    /// <summary>A folder whose changes stop after a few, as a kill does: a file being made is left half-written.</summary>
    /// <remarks>A sync that stops leaves the renames as they are, as a folder that cannot be synced does.</remarks>
    private sealed class StoppingFolder(IDataFolder files, int changesLeft) : IDataFolder
    {
        public IDisposable Claim() => files.Claim();

        public bool Exists(string name) => files.Exists(name);

        public long SizeOf(string name) => files.SizeOf(name);

        public FileStamp? StampOf(string name) => files.StampOf(name);

        public EntryKind KindOf(string name) => files.KindOf(name);

        public byte[] Read(string name) => files.Read(name);

        public byte[] ReadStart(string name, int count) => files.ReadStart(name, count);

        public void Create(string name, ReadOnlySpan<byte> content)
        {
            byte[] whole = content.ToArray();
            if (changesLeft == 0)
            {
                files.Create(name, whole[..(whole.Length / 2)]);
            }

            Change(() => files.Create(name, whole));
        }

        public void Append(string name, ReadOnlySpan<byte> content)
        {
            byte[] line = content.ToArray();
            Change(() => files.Append(name, line));
        }

        public void Rename(string name, string newName) => Change(() => files.Rename(name, newName));

        public void RenameWithoutReplacing(string name, string newName) =>
            Change(() => files.RenameWithoutReplacing(name, newName));

        public void SyncNames() => Change(files.SyncNames);

        public void Delete(string name) => Change(() => files.Delete(name));

        public IReadOnlyList<string> NamesStartingWith(string prefix) => files.NamesStartingWith(prefix);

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
