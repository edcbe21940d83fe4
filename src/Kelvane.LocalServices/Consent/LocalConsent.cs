using System.Text;
using Marvek.Kelvane.Engine.Platform;
using Marvek.Kelvane.Engine.Storage;

namespace Marvek.Kelvane.LocalServices.Consent;

/// <summary>Asks once whether usage logs may be kept, and remembers the answer in <c>consent.txt</c>.</summary>
internal sealed class LocalConsent : IConsentService
{
    public const string Name = "consent.txt";
    private const string Allowed = "allowed";
    private const string Declined = "declined";

    private readonly IDataFolder folder;
    private readonly CallQueue answers;
    private readonly Action<string> warn;
    private bool? answer;

    /// <param name="warn">Is told, in one line, of a file that holds no answer, and of an answer that the disk refused.</param>
    public LocalConsent(IDataFolder folder, CallQueue answers, Action<string> warn)
    {
        this.folder = folder;
        this.answers = answers;
        this.warn = warn;
        answer = ReadAnswer();
    }

    public ConsentStatus Status { get; private set; }

    /// <summary>The adverts use nothing about the player, so either answer permits them.</summary>
    public bool CanRequestAds => answer is not null;

    public bool AllowsLogs => answer == true;

    public void Update(bool underAgeOfConsent, Action<string?> done) => answers.Post(() =>
    {
        Status = answer is null ? ConsentStatus.Required : ConsentStatus.Obtained;
        done(null);
    });

    public void ShowFormIfRequired(Action<string?> done)
    {
        if (answer is not null)
        {
            answers.Post(() => done(null));
            return;
        }

        ConsentForm.Open(allows => answers.Post(() => done(Remember(allows))));
    }

    /// <summary>Takes an answer. One that cannot be stored holds for this launch, the player is told, and the error is returned.</summary>
    public string? Remember(bool allows)
    {
        answer = allows;
        Status = ConsentStatus.Obtained;
        byte[] text = Encoding.UTF8.GetBytes(allows ? Allowed : Declined);
        try
        {
            // Whatever holds the name and is no file, a folder say, is kept as any that cannot be read. The answer is in
            // place whether or not the folder could be synced.
            WholeFile.Write(folder, Name, text);
            return null;
        }
        catch (IOException error)
        {
            warn($"{Name}: the disk refused the answer ({error.Message.TrimEnd('.')}); it holds until the game closes, and the form asks again at the next start.");
            return error.Message;
        }
    }

    /// <summary>The stored answer. A file that holds none is set aside, so that the next answer can take its name.</summary>
    private bool? ReadAnswer()
    {
        if (!folder.Exists(Name))
        {
            return null;
        }

        string problem;
        try
        {
            var text = Encoding.UTF8.GetString(WithoutByteOrderMark(folder.Read(Name))).Trim();
            if (text is Allowed or Declined)
            {
                return text == Allowed;
            }

            problem = "it holds no answer";
        }
        catch (DamagedFileException error)
        {
            problem = error.Message;
        }
        catch (IOException error)
        {
            warn($"{Name}: {error.Message.TrimEnd('.')}; the form asks again.");
            return null;
        }

        try
        {
            warn($"{Name}: {problem}; it is kept as {DamagedCopies.SetAside(folder, Name)}, and the form asks again.");
        }
        catch (IOException)
        {
            warn($"{Name}: {problem}; the form asks again.");
        }

        return null;
    }

    // An editor may begin a text file with the mark, as the settings files may begin too.
    private static ReadOnlySpan<byte> WithoutByteOrderMark(byte[] content) =>
        content.AsSpan().StartsWith(Encoding.UTF8.Preamble) ? content.AsSpan(Encoding.UTF8.Preamble.Length) : content;
}
