/*
 * Checks how the database class treats a file it can't use and how such a file is put out of the
 * way. Each test builds a real database in its own temporary folder, disposes of it so that the
 * file is free, then changes the files on disk and opens the folder again. One test expects the
 * opening to fail with the file untouched; the other moves a database and its log aside and back,
 * and expects its row to survive.
 */
namespace Corvane.Pallor.Server.Tests;

public sealed class DamagedDatabaseTests : IDisposable
{
    private readonly DirectoryInfo m_Folder = Directory.CreateTempSubdirectory("pallor-database-");

    /// <summary>
    /// The property hides System.IO.File inside the class, so the tests write that type's name in
    /// full.
    /// </summary>
    private string File => Path.Combine(m_Folder.FullName, Database.FILE_NAME);

    public void Dispose() => m_Folder.Delete(recursive: true);

    [Theory]
    [InlineData("not a database")]
    [InlineData("cut in half")]
    [InlineData("a page overwritten")]
    public void A_damaged_database_is_refused_in_one_line_that_says_what_to_do_and_is_left_as_it_is(string damage)
    {
        using (var database = new Database(m_Folder.FullName))
        {
            // Enough rows to make the file at least four pages long, which the check below
            // confirms before any byte is overwritten.
            for (int i = 0; i < 200; i++)
            {
                database.Execute("INSERT INTO accounts (id, created) VALUES ($1, 0)", $"account {i}");
            }
        }

        byte[] bytes = System.IO.File.ReadAllBytes(File);
        const int PAGE = 4096;
        Assert.True(bytes.Length >= 4 * PAGE);
        switch (damage)
        {
            case "not a database":
                Array.Fill(bytes, (byte)'x');
                break;
            case "cut in half":
                bytes = bytes[..(bytes.Length / 2)];
                break;
            case "a page overwritten":
                // The header and the schema stay whole, so the file opens and only a check finds the damage.
                Array.Fill(bytes, (byte)0x5a, 2 * PAGE + 8, 200);
                break;
        }

        System.IO.File.WriteAllBytes(File, bytes);

        string message = Assert.Throws<DamagedDatabaseException>(() => new Database(m_Folder.FullName)).Message;
        Assert.DoesNotContain('\n', message);
        Assert.Contains("Move it out", message, StringComparison.Ordinal);
        Assert.Equal(bytes, System.IO.File.ReadAllBytes(File));
    }

    [Fact]
    public void A_database_set_aside_takes_its_log_along_and_the_next_one_starts_empty()
    {
        using (var database = new Database(m_Folder.FullName))
        {
            // The row is in the log until the database is closed: a copy taken now is the pair of files that a
            // killed server leaves.
            database.Execute("INSERT INTO accounts (id, created) VALUES ('kept', 0)");
            System.IO.File.Copy(File, File + ".open");
            System.IO.File.Copy(File + "-wal", File + ".open-wal");
        }

        System.IO.File.Move(File + ".open", File, overwrite: true);
        // Without overwrite this move throws if a log is still there, so the step relies on the
        // closed database having removed its own.
        System.IO.File.Move(File + ".open-wal", File + "-wal");
        var now = new DateTimeOffset(2030, 1, 1, 12, 0, 0, TimeSpan.Zero);
        string aside = Database.SetAside(m_Folder.FullName, now);

        using (var fresh = new Database(m_Folder.FullName))
        {
            Assert.Equal(0, fresh.Value<long>("SELECT COUNT(*) FROM accounts"));
        }

        // A second set-aside in the same second keeps the first.
        Assert.NotEqual(aside, Database.SetAside(m_Folder.FullName, now));
        System.IO.File.Move(aside, File);
        // SQLite finds a log by the database's name plus "-wal", so the two must be renamed as a
        // pair.
        System.IO.File.Move(aside + "-wal", File + "-wal");
        using var restored = new Database(m_Folder.FullName);
        Assert.Equal("kept", restored.Value<string>("SELECT id FROM accounts"));
    }
}
