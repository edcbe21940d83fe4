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
    public const int BadDescriptor = 9;
    public const int AccessDenied = 13;
    public const int NotAFolder = 20;
    public const int InvalidArgument = 22;
    public const int AlreadyExists = 17;
    public const int ReadOnlyDisk = 30;
    public const int ExclusiveLockAtOnce = 2 | 4;
    public const int ReadAndWriteByAll = 0x1b6;
    public const int FolderMode = 0x1ff;

    /// <summary>Bytes enough for the longest path that the system resolves: PATH_MAX, 4,096 on Linux and 1,024 on macOS.</summary>
    public const int LongestPath = 4096;
    public const int TypeMask = 0xf000;
    public const int RegularFile = 0x8000;
    public const int SymbolicLink = 0xa000;
    public const int Folder = 0x4000;
    public const int StatusBytes = 256;

    // Linux's extended status: from where, how, and what it is asked for, and where it puts the file's identity.
    public const int CurrentFolder = -100;
    public const int DoNotFollow = 0x100;
    public const int EmptyPath = 0x1000;
    public const int TypeOnly = 1;
    public const int LinksOnly = 4;
    public const int IdentityOnly = 0x100;

    /// <summary>
    /// Linux as most processors number it: x64, x86, RISC-V, LoongArch and s390x take the generic flags of its headers.
    /// </summary>
    private static readonly DiskNumbers Linux = new()
    {
        NoFollow = 0x20000,
        OnlyFolder = 0x10000,
        Creates = 0x40,
        Exclusive = 0x80,
        NoTerminal = 0x100,
        NoWait = 0x800,
        NoChild = 0x80000,
        WouldWait = 11,
        NameTooLong = 36,
        NoLocks = 37,
        NotSupported = 95,
        OtherNotSupported = 95,
        ModeOffset = 28,
        LinksOffset = 16,
        LinksBytes = 4,
        InodeOffset = 32,
        DeviceOffset = 136,
        DeviceBytes = 8,
    };

    /// <summary>Arm, 32-bit and 64-bit, and PowerPC number two of the flags apart from the rest.</summary>
    private static readonly DiskNumbers LinuxArmOrPower = Linux with { NoFollow = 0x8000, OnlyFolder = 0x4000 };

    private static readonly DiskNumbers MacOS = new()
    {
        NoFollow = 0x100,
        OnlyFolder = 0x100000,
        Creates = 0x200,
        Exclusive = 0x800,
        NoTerminal = 0x20000,
        NoWait = 0x4,
        NoChild = 0x1000000,
        WouldWait = 35,
        NameTooLong = 63,
        NoLocks = 77,
        NotSupported = 45,
        OtherNotSupported = 102,

        // The status with 64-bit inode numbers, which is the plain symbol on Arm and a suffixed one on x64.
        ModeOffset = 4,
        LinksOffset = 6,
        LinksBytes = 2,
        InodeOffset = 8,
        DeviceOffset = 0,
        DeviceBytes = 4,
        LinkStatus = "lstat",
        PathStatus = "stat",
        DescriptorStatus = "fstat",
    };

    /// <summary>The numbers where the process runs, or null where they are not known.</summary>
    public static DiskNumbers? OfThisProcess { get; } = OperatingSystem.IsMacOS() ? For(OSPlatform.OSX, RuntimeInformation.ProcessArchitecture)
        : OperatingSystem.IsLinux() ? For(OSPlatform.Linux, RuntimeInformation.ProcessArchitecture)
        : null;

    /// <summary>O_NOFOLLOW: refuse a link as the last part of the path.</summary>
    public required int NoFollow { get; init; }

    /// <summary>O_DIRECTORY: refuse anything but a folder.</summary>
    public required int OnlyFolder { get; init; }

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

    /// <summary>ENOLCK: the system keeps no locks here, as a network share whose lock service is down.</summary>
    public required int NoLocks { get; init; }

    /// <summary>ENOTSUP and EOPNOTSUPP, which are one number on Linux and two on macOS.</summary>
    public required int NotSupported { get; init; }

    public required int OtherNotSupported { get; init; }

    /// <summary>Where the 16-bit mode lies in the status that the call fills.</summary>
    public required int ModeOffset { get; init; }

    /// <summary>Where the count of a file's names lies in the status, and in how many bytes.</summary>
    public required int LinksOffset { get; init; }

    public required int LinksBytes { get; init; }

    /// <summary>Where the 64-bit inode number lies in the status.</summary>
    public required int InodeOffset { get; init; }

    /// <summary>Where the device lies in the status, and in how many bytes: Linux's major and minor, or macOS's one number.</summary>
    public required int DeviceOffset { get; init; }

    public required int DeviceBytes { get; init; }

    /// <summary>macOS only: the symbols of the status calls that fill the layout above; Linux asks its extended status.</summary>
    public string? LinkStatus { get; init; }

    public string? PathStatus { get; init; }

    public string? DescriptorStatus { get; init; }

    /// <summary>What the calls open with for an access; never waiting, never taking a terminal, never leaking.</summary>
    public int OpenFlags(FileAccess access) =>
        NoWait | NoTerminal | NoChild | access switch
        {
            FileAccess.Read => ReadOnly,
            FileAccess.Write => WriteOnly,
            _ => ReadWrite,
        };

    /// <summary>What a folder is opened with, to lock or to sync it: to read, and only if it is a folder.</summary>
    public int FolderFlags => ReadOnly | OnlyFolder | NoWait | NoChild;

    /// <summary>What a new file is made with: exclusive, read and write, following no link.</summary>
    public int CreateFlags => Creates | Exclusive | NoFollow | NoChild | ReadWrite;

    /// <summary>Whether a refused lock means that the system keeps no such lock here, rather than that it is held.</summary>
    public bool MeansNoLock(int error) =>
        error == NoLocks || error == NotSupported || error == OtherNotSupported || error is BadDescriptor or InvalidArgument;

    /// <summary>The numbers of a system for a process of an architecture; null where the game has none.</summary>
    public static DiskNumbers? For(OSPlatform system, Architecture process)
    {
        if (system == OSPlatform.Linux)
        {
            return process switch
            {
                Architecture.X64 or Architecture.X86 or Architecture.RiscV64 or Architecture.LoongArch64 or Architecture.S390x => Linux,
                Architecture.Arm64 or Architecture.Arm or Architecture.Armv6 or Architecture.Ppc64le => LinuxArmOrPower,
                _ => null,
            };
        }

        if (system == OSPlatform.OSX)
        {
            return process switch
            {
                Architecture.Arm64 => MacOS,

                // x64's plain symbols fill the older layout with 32-bit inode numbers.
                Architecture.X64 => MacOS with
                {
                    LinkStatus = "lstat$INODE64",
                    PathStatus = "stat$INODE64",
                    DescriptorStatus = "fstat$INODE64",
                },
                _ => null,
            };
        }

        return null;
    }
}

/// <summary>Where Windows's BY_HANDLE_FILE_INFORMATION keeps the count of a file's names, the same for every processor.</summary>
internal static class WindowsFileInformation
{
    public const int Bytes = 52;
    public const int LinksOffset = 40;
}
