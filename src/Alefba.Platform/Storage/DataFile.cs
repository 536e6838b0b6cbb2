using System.Runtime.InteropServices;
using System.Text;
using Microsoft.Win32.SafeHandles;

namespace Alefba.Platform.Storage;

/// <summary>
/// Opens the files the game keeps in its data folder without trusting them: a file the game
/// writes is never reached through a symbolic link (the link itself is refused or replaced, never
/// followed), a file it reads must be a regular file of a bounded size, and nothing opens in a way
/// that can block (a FIFO of that name opens at once and is refused). On Linux this is done with
/// the system's own flags (no-follow, non-blocking) and the type of what was really opened; on
/// other systems with the checks .NET offers.
/// </summary>
public static class DataFile
{
    /// <summary>
    /// The text of a hint file at <paramref name="path"/>, or null: without a
    /// <paramref name="problem"/> when there is no such file, with one (a phrase for a log line
    /// such as "is a link") when it is there but not a regular text file of at most
    /// <paramref name="maxBytes"/> bytes.
    /// </summary>
    public static string? ReadText(string path, int maxBytes, out string? problem)
    {
        problem = null;
        byte[] bytes;
        try
        {
            using var stream = OpenRead(path, out problem);
            if (stream == null) return null;
            if (stream.Length > maxBytes)
            {
                problem = $"is larger than {maxBytes} bytes";
                return null;
            }
            // One byte more than the file holds: a file that grows while it is read is refused.
            bytes = new byte[stream.Length + 1];
            int total = 0, n;
            while (total < bytes.Length && (n = stream.Read(bytes, total, bytes.Length - total)) > 0) total += n;
            if (total == bytes.Length)
            {
                problem = "changed while it was read";
                return null;
            }
            Array.Resize(ref bytes, total);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            problem = $"cannot be read ({e.Message})";
            return null;
        }
        string text;
        try { text = new UTF8Encoding(false, throwOnInvalidBytes: true).GetString(bytes); }
        catch (DecoderFallbackException)
        {
            problem = "is not a text file";
            return null;
        }
        foreach (var c in text)
            if (char.IsControl(c) && c is not ('\n' or '\r' or '\t'))
            {
                problem = "is not a text file";
                return null;
            }
        return text;
    }

    /// <summary>
    /// Replaces the file at <paramref name="path"/> with <paramref name="text"/>: written to a new
    /// file beside it, then renamed over it, so a link or a FIFO of that name is replaced (never
    /// written through) and a run stopped half-way leaves the old file whole. Null when written,
    /// else what went wrong.
    /// </summary>
    public static string? ReplaceText(string path, string text)
    {
        var fresh = path + ".new";
        try
        {
            File.Delete(fresh); // a link left there is removed, not followed
            using (var stream = OpenWrite(fresh, createNew: true, out var problem))
            {
                if (stream == null) return problem;
                var bytes = new UTF8Encoding(false).GetBytes(text);
                stream.Write(bytes);
            }
            File.Move(fresh, path, overwrite: true);
            return null;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or NotSupportedException)
        {
            try { File.Delete(fresh); } catch (Exception again) when (again is IOException or UnauthorizedAccessException) { }
            return $"cannot be written ({e.Message})";
        }
    }

    /// <summary>
    /// A stream for writing the regular file at <paramref name="path"/>, made when missing, or
    /// null with the <paramref name="problem"/>: it is a link, a FIFO, a device or a folder. With
    /// <paramref name="createNew"/> the file must not exist yet. The caller empties it when it
    /// means to (nothing is cut before the type is known).
    /// </summary>
    public static FileStream? OpenWrite(string path, bool createNew, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            if (IsLink(path)) { problem = "is a link"; return null; }
            return new FileStream(path, createNew ? FileMode.CreateNew : FileMode.OpenOrCreate, FileAccess.Write, FileShare.Read);
        }
        int flags = WriteOnly | Create | NoFollow | NonBlocking | CloseOnExec | (createNew ? Exclusive : 0);
        var handle = OpenHandle(path, flags, out problem);
        if (handle == null) return null;
        if (!IsRegular(handle, out problem)) { handle.Dispose(); return null; }
        return new FileStream(handle, FileAccess.Write, 4096);
    }

    /// <summary>
    /// Takes an exclusive lock on <paramref name="path"/> (made when missing, never through a
    /// link) for as long as the stream is open; null when another process holds it or the file
    /// cannot be used.
    /// </summary>
    public static FileStream? Claim(string path)
    {
        if (!OperatingSystem.IsLinux())
        {
            if (IsLink(path)) return null;
            try { return new FileStream(path, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None); }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return null; }
        }
        var handle = OpenHandle(path, ReadWrite | Create | NoFollow | NonBlocking | CloseOnExec, out _);
        if (handle == null) return null;
        if (!IsRegular(handle, out _) || flock((int)handle.DangerousGetHandle(), LockExclusive | LockNoWait) != 0)
        {
            handle.Dispose();
            return null;
        }
        return new FileStream(handle, FileAccess.ReadWrite, 1);
    }

    /// <summary>
    /// Whether <paramref name="path"/> names a regular file (not through a link); when not, why,
    /// with no problem when there is nothing there.
    /// </summary>
    public static bool IsRegularFile(string path, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            if (IsLink(path)) { problem = "is a link"; return false; }
            return File.Exists(path);
        }
        using var handle = OpenHandle(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, out problem, missingIsFine: true);
        return handle != null && IsRegular(handle, out problem);
    }

    /// <summary>True when <paramref name="path"/> is itself a symbolic link (whatever it points at, or nothing).</summary>
    public static bool IsLink(string path)
    {
        try { return new FileInfo(path).LinkTarget != null; }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException) { return false; }
    }

    private static FileStream? OpenRead(string path, out string? problem)
    {
        problem = null;
        if (!OperatingSystem.IsLinux())
        {
            if (!File.Exists(path) && !IsLink(path)) return null;
            if (IsLink(path)) { problem = "is a link"; return null; }
            return new FileStream(path, FileMode.Open, FileAccess.Read, FileShare.ReadWrite);
        }
        var handle = OpenHandle(path, ReadOnly | NoFollow | NonBlocking | CloseOnExec, out problem, missingIsFine: true);
        if (handle == null) return null;
        if (!IsRegular(handle, out problem)) { handle.Dispose(); return null; }
        return new FileStream(handle, FileAccess.Read, 1);
    }

    private static SafeFileHandle? OpenHandle(string path, int flags, out string? problem, bool missingIsFine = false)
    {
        problem = null;
        int fd = open(path, flags, 0x1A4 /* rw-r--r-- */);
        if (fd >= 0) return new SafeFileHandle(fd, ownsHandle: true);
        int errno = Marshal.GetLastPInvokeError();
        if (errno == NoEntry && missingIsFine) return null;
        problem = errno switch
        {
            TooManyLinks => "is a link",
            NoReader => "is a FIFO, not a regular file",
            IsADirectory => "is a folder",
            Exists => "is in the way",
            _ => $"cannot be opened ({Marshal.GetPInvokeErrorMessage(errno)})",
        };
        return null;
    }

    /// <summary>Whether what <paramref name="handle"/> opened is a regular file (the type of the file itself, not of a name).</summary>
    private static bool IsRegular(SafeFileHandle handle, out string? problem)
    {
        problem = null;
        var buffer = new byte[256];
        if (statx((int)handle.DangerousGetHandle(), "", EmptyPath, StatxType, buffer) != 0)
        {
            problem = $"cannot be examined ({Marshal.GetPInvokeErrorMessage(Marshal.GetLastPInvokeError())})";
            return false;
        }
        // struct statx keeps the same layout on every architecture: stx_mode is the u16 at byte 28.
        int type = BitConverter.ToUInt16(buffer, 28) & 0xF000;
        if (type == 0x8000) return true;
        problem = type switch
        {
            0x1000 => "is a FIFO, not a regular file",
            0x2000 or 0x6000 => "is a device, not a regular file",
            0x4000 => "is a folder",
            0xC000 => "is a socket, not a regular file",
            _ => "is not a regular file",
        };
        return false;
    }

    // Linux open(2) flags; the no-follow flag has another value on ARM.
    private const int ReadOnly = 0, WriteOnly = 1, ReadWrite = 2, Create = 0x40, Exclusive = 0x80, NonBlocking = 0x800, CloseOnExec = 0x80000;
    private static readonly int NoFollow = RuntimeInformation.ProcessArchitecture is Architecture.Arm64 or Architecture.Arm ? 0x8000 : 0x20000;
    private const int NoEntry = 2, NoReader = 6 /* a FIFO opened to write, without blocking */, Exists = 17, IsADirectory = 21, TooManyLinks = 40;
    private const int EmptyPath = 0x1000, StatxType = 1;
    private const int LockExclusive = 2, LockNoWait = 4;

    [DllImport("libc", SetLastError = true)]
    private static extern int open([MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, int mode);

    [DllImport("libc", SetLastError = true)]
    private static extern int statx(int dirfd, [MarshalAs(UnmanagedType.LPUTF8Str)] string path, int flags, uint mask, [Out] byte[] buffer);

    [DllImport("libc", SetLastError = true)]
    private static extern int flock(int fd, int operation);
}
