using System.Runtime.InteropServices;

namespace Marvek.Kelvane.Desktop.Hosting;

/// <summary>The numbers that the C library takes and gives, for one system and one kind of process.</summary>
/// <remarks>
/// They follow the process, not the machine: an x64 process on an Arm machine, under emulation, speaks x64's numbers and
/// calls x64's symbols.
/// </remarks>
internal sealed record DiskNumbers
{
    public const int ReadOnly = 0;
    public const int WriteOnly = 1;
    public const int ReadWrite = 2;
    public const int NotPermitted = 1;
    public const int NoSuchEntry = 2;
    public const int AccessDenied = 13;
    public const int NotAFolder = 20;
    public const int ReadOnlyDisk = 30;
    public const int ExclusiveLockAtOnce = 2 | 4;
    public const int ReadAndWriteByAll = 0x1b6;
    public const int TypeMask = 0xf000;
    public const int RegularFile = 0x8000;
    public const int SymbolicLink = 0xa000;
    public const int Folder = 0x4000;
    public const int StatusBytes = 256;

    // Linux's extended status: from where, how, and what it is asked for.
    public const int CurrentFolder = -100;
    public const int DoNotFollow = 0x100;
    public const int EmptyPath = 0x1000;
    public const int TypeOnly = 1;
    public const int LinksOnly = 4;

    private static readonly DiskNumbers LinuxX64 = new()
    {
        NoFollow = 0x20000,
        Creates = 0x40,
        Exclusive = 0x80,
        NoTerminal = 0x100,
        NoWait = 0x800,
        NoChild = 0x80000,
        WouldWait = 11,
        NameTooLong = 36,
        ModeOffset = 28,
        LinksOffset = 16,
        LinksBytes = 4,
    };

    /// <summary>The numbers where the process runs, or null where they are not known, as on Windows.</summary>
    public static DiskNumbers? OfThisProcess { get; } = For(
        OperatingSystem.IsMacOS() ? OSPlatform.OSX : OperatingSystem.IsLinux() ? OSPlatform.Linux : OSPlatform.Windows,
        RuntimeInformation.ProcessArchitecture);

    /// <summary>O_NOFOLLOW: refuse a link as the last part of the path.</summary>
    public required int NoFollow { get; init; }

    /// <summary>O_CREAT.</summary>
    public required int Creates { get; init; }

    /// <summary>O_EXCL: with <see cref="Creates"/>, refuse a name that is taken, a link among them.</summary>
    public required int Exclusive { get; init; }

    /// <summary>O_NOCTTY: a terminal never becomes the process's own.</summary>
    public required int NoTerminal { get; init; }

    /// <summary>O_NONBLOCK: a pipe opens without its other end.</summary>
    public required int NoWait { get; init; }

    /// <summary>O_CLOEXEC: the descriptor never leaks into a child.</summary>
    public required int NoChild { get; init; }

    /// <summary>EWOULDBLOCK: a lock is held elsewhere.</summary>
    public required int WouldWait { get; init; }

    /// <summary>ENAMETOOLONG.</summary>
    public required int NameTooLong { get; init; }

    /// <summary>Where the 16-bit mode lies in the status that the call fills.</summary>
    public required int ModeOffset { get; init; }

    /// <summary>Where the count of a file's names lies in the status, and in how many bytes.</summary>
    public required int LinksOffset { get; init; }

    public required int LinksBytes { get; init; }

    /// <summary>macOS only: the symbols of the status calls that fill the layout above; Linux asks its extended status.</summary>
    public string? LinkStatus { get; init; }

    public string? DescriptorStatus { get; init; }

    /// <summary>What the calls open with for an access; never waiting, never taking a terminal, never leaking.</summary>
    public int OpenFlags(FileAccess access) =>
        NoWait | NoTerminal | NoChild | access switch
        {
            FileAccess.Read => ReadOnly,
            FileAccess.Write => WriteOnly,
            _ => ReadWrite,
        };

    /// <summary>What a new file is made with: exclusive, read and write, following no link.</summary>
    public int CreateFlags => Creates | Exclusive | NoFollow | NoChild | ReadWrite;

    /// <summary>The numbers of a system for a process of an architecture; null where the game has none.</summary>
    public static DiskNumbers? For(OSPlatform system, Architecture process) => (system, process) switch
    {
        _ when system == OSPlatform.Linux && process == Architecture.X64 => LinuxX64,

        // Arm numbers a few of the flags apart from x64.
        _ when system == OSPlatform.Linux && process == Architecture.Arm64 => LinuxX64 with { NoFollow = 0x8000 },
        _ when system == OSPlatform.OSX && process is Architecture.Arm64 or Architecture.X64 => new DiskNumbers
        {
            NoFollow = 0x100,
            Creates = 0x200,
            Exclusive = 0x800,
            NoTerminal = 0x20000,
            NoWait = 0x4,
            NoChild = 0x1000000,
            WouldWait = 35,
            NameTooLong = 63,

            // The status with 64-bit inode numbers, which is the plain symbol on Arm and a suffixed one on x64, whose
            // plain symbol fills the older layout.
            ModeOffset = 4,
            LinksOffset = 6,
            LinksBytes = 2,
            LinkStatus = process == Architecture.Arm64 ? "lstat" : "lstat$INODE64",
            DescriptorStatus = process == Architecture.Arm64 ? "fstat" : "fstat$INODE64",
        },
        _ => null,
    };
}

/// <summary>Where Windows's BY_HANDLE_FILE_INFORMATION keeps the count of a file's names, the same for every processor.</summary>
internal static class WindowsFileInformation
{
    public const int Bytes = 52;
    public const int LinksOffset = 40;
}
