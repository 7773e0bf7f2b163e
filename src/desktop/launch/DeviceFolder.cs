using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using System.Text.Json.Nodes;
using Corvane.Pallor.Server;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// The folder of one device's files, held by one running copy of the game, with that copy's log and the one before,
/// and the device's identity.
/// </summary>
public sealed class DeviceFolder : IDisposable
{
    public const string LOG_FILE = "pallor.log";
    public const string PREVIOUS_LOG_FILE = "pallor.previous.log";
    public const string IDENTITY_FILE = "identity";

    // The identity logs the device in to its account, so nobody may be able to work it out: it is drawn at random, once.
    private const int IDENTITY_DIGITS = 32;

    private const int LONGEST_WRITE = 64 * 1024;

    private readonly FileStream m_Lock;
    private readonly StreamWriter m_Log;
    private bool m_IsClosed;
    private int m_LostLines;

    /// <exception cref="LaunchException">The folder cannot be written, or another copy of the game holds it.</exception>
    public DeviceFolder(string path)
    {
        Location = path;
        string lockFile = Path.Combine(path, "running.lock");
        try
        {
            PrivateFiles.CreateFolder(path);
            File.Create(Path.Combine(path, Path.GetRandomFileName()), 1, FileOptions.DeleteOnClose).Dispose();
            m_Lock = TakeLock(lockFile);
            string log = Path.Combine(path, LOG_FILE);
            if (File.Exists(log))
                File.Move(log, Path.Combine(path, PREVIOUS_LOG_FILE), overwrite: true);
            // The file is unbuffered, so that a line that the disk had no room for is not written again with the next
            // one, and a line, even with its stack trace, goes out in one write.
            m_Log = new StreamWriter(
                new FileStream(log, FileMode.Create, FileAccess.Write, FileShare.Read, 0),
                new UTF8Encoding(encoderShouldEmitUTF8Identifier: false),
                LONGEST_WRITE
            )
            {
                AutoFlush = true,
            };
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            throw new LaunchException($"The data folder {path} cannot be written: {exception.Message}");
        }
    }

    public string Location { get; }

    /// <summary>
    /// This device's own id, made at its first launch. One that cannot be kept is used for this launch only; the
    /// game logs in with the first id that it has ever used, so a later one does not move the account.
    /// </summary>
    public string ReadOrMakeIdentity()
    {
        string file = Path.Combine(Location, IDENTITY_FILE);
        if (ReadIdentity(file) is { } kept)
            return kept;
        string made = RandomNumberGenerator.GetHexString(IDENTITY_DIGITS, lowercase: true);
        try
        {
            FileUtil.WriteAtomically(file, Encoding.ASCII.GetBytes(made));
            PrivateFiles.CloseToOthers(file);
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            WriteLog(LogLevelEnum.WARNING, $"[HOST] - The device's identity cannot be kept: {exception.Message}");
        }
        return made;
    }

    /// <summary>Whether the device logs in with this id: it is the first of the device's list of ids.</summary>
    public bool LogsInWith(string id)
    {
        try
        {
            string file = Path.Combine(Location, DeviceIDUtil.DEVICE_ID_FILE_NAME);
            return File.Exists(file)
                && JsonNode.Parse(File.ReadAllText(file))?["DeviceIDs"] is JsonArray { Count: > 0 } ids
                && ids[0] is JsonValue first
                && first.TryGetValue(out string? text)
                && text == id;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException or JsonException)
        {
            return false;
        }
    }

    /// <summary>
    /// Writes to the log file, and warnings and errors to the console too. Safe on any thread. A line that the disk has
    /// no room for is left out, and the log goes on once there is room again.
    /// </summary>
    public void WriteLog(LogLevelEnum level, string line)
    {
        if (level != LogLevelEnum.INFO)
        {
            try
            {
                Console.Error.WriteLine($"{level}: {line}");
            }
            catch (IOException)
            {
                // The console may be a file on a full disk; the line is in the log, if there is room there.
            }
        }

        lock (m_Log)
        {
            if (m_IsClosed)
                return;
            try
            {
                // One write, so that the count is never written without the line after it.
                string now = $"{DateTime.UtcNow:O}";
                m_Log.WriteLine(
                    m_LostLines == 0
                        ? $"{now} {level}: {line}"
                        : $"{now} WARNING: {(m_LostLines == 1 ? "A line" : $"{m_LostLines} lines")} of the log could not be written: the disk was full.\n{now} {level}: {line}"
                );
                m_LostLines = 0;
            }
            catch (IOException)
            {
                m_LostLines++;
            }
        }
    }

    public void Dispose()
    {
        lock (m_Log)
        {
            m_IsClosed = true;
            try
            {
                m_Log.Dispose();
            }
            catch (IOException)
            {
                // Nothing was waiting to be written.
            }
        }
        m_Lock.Dispose();
    }

    private static string? ReadIdentity(string file)
    {
        try
        {
            return
                File.Exists(file)
                && File.ReadAllText(file).Trim() is { Length: IDENTITY_DIGITS } text
                && text.All(char.IsAsciiHexDigitLower)
                ? text
                : null;
        }
        catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The system drops the lock when the process ends, so a killed game leaves nothing stale.</summary>
    private static FileStream TakeLock(string file)
    {
        try
        {
            return new FileStream(file, FileMode.OpenOrCreate, FileAccess.ReadWrite, FileShare.None);
        }
        catch (IOException) when (File.Exists(file))
        {
            throw new LaunchException($"Pallor is already running with the data folder {Path.GetDirectoryName(file)}.");
        }
    }
}
