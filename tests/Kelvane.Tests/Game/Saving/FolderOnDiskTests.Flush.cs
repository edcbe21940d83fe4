using Marvek.Kelvane.Engine.Storage;
using Marvek.Kelvane.LocalServices;
using Marvek.Kelvane.LocalServices.Consent;
using Marvek.Kelvane.Tests.Desktop;
using Microsoft.Win32.SafeHandles;

namespace Marvek.Kelvane.Tests.Game.Saving;

/// <summary>A file takes its name only once the disk has said that it holds it.</summary>
public sealed partial class FolderOnDiskTests
{
    public static TheoryData<string, bool> Flushed => new()
    {
        { SaveFile.Current, false },
        { SaveFile.Current, true },
        { "consent.txt", false },
        { "consent.txt", true },
    };

    [Theory]
    [MemberData(nameof(Flushed))]
    public void AFileTakesItsNameOnlyOnceFlushedAndARefusedFlushLeavesTheOldOne(string name, bool refuses) => WithinLimit(() =>
    {
        SaveGemsTwice();
        Consent(Folder()).Remember(allows: true);
        string path = Path.Combine(Data, name), staged = WholeFile.StagedName(name), old = File.ReadAllText(path);
        var calls = new FlushCalls(refuses ? staged : null);
        using (var game = Play(calls: calls))
        {
            if (name == SaveFile.Current)
            {
                PlayerDataManager.Instance.SetGem(9);
                App.Get<SaveStore>().Flush();
                game.Advance(1f);
                Assert.Equal(refuses, game.Sees("Cannot save"));

                // The frames have started a commit of their own on the thread that saves, which is let finish before the look.
                App.Get<SaveStore>().Flush();
            }
            else
            {
                List<string> told = [];
                Assert.Equal(refuses ? FlushCalls.Refusal : null, new LocalConsent(Folder(calls), new CallQueue(), told.Add).Remember(allows: false));
                Assert.Equal(refuses ? [$"consent.txt: the disk refused the answer ({FlushCalls.Refusal}); it holds until the game closes, and the form asks again at the next start."] : [], told);
            }

            Assert.Equal(refuses, old == File.ReadAllText(path));

            // What the disk did not take is not left behind either.
            Assert.False(Path.Exists(Path.Combine(Data, staged)));
            calls.Refused = null;
        }

        Assert.Equal(
            refuses ? [$"made {staged}", $"refused {staged}"] : [$"made {staged}", $"flushed {staged}", "synced"],
            calls.Steps.SkipWhile(step => step != $"made {staged}").Take(refuses ? 2 : 3));
    });

    private static LocalConsent Consent(IDataFolder folder) => new(folder, new CallQueue(), _ => { });

    /// <summary>Records the files made, flushed and synced, and can refuse to flush one as a failing disk does.</summary>
    private sealed class FlushCalls(string? refused) : CallsOver
    {
        public const string Refusal = "fsync failed: Input/output error";

        private readonly Dictionary<SafeFileHandle, string> made = [];

        public List<string> Steps { get; } = [];

        public string? Refused { get; set; } = refused;

        public override SafeFileHandle CreateNew(string path, FileShare share)
        {
            var handle = base.CreateNew(path, share);
            lock (Steps)
            {
                made[handle] = path;
                Steps.Add($"made {Path.GetFileName(path)}");
            }

            return handle;
        }

        public override void Flush(SafeFileHandle file)
        {
            string path;
            lock (Steps)
            {
                path = made.GetValueOrDefault(file, "");
            }

            string name = Path.GetFileName(path);
            if (name == Refused)
            {
                Record($"refused {name}");
                throw new IOException(Refusal);
            }

            base.Flush(file);

            // A file renamed before it was flushed would be found under its new name by now.
            Record(File.Exists(path) ? $"flushed {name}" : $"flushed {name} after it took another name");
        }

        public override void Sync(string folder)
        {
            Record("synced");
            base.Sync(folder);
        }

        private void Record(string step)
        {
            lock (Steps)
            {
                Steps.Add(step);
            }
        }
    }
}
