/*
 * Checks where the disk cache puts its files, what a failed write leaves behind and what is
 * evicted. Open registers the test's group and has to come before Save, and again after a
 * Relaunch, because the cache belongs to an asset manager that Relaunch replaces. Results come
 * through callbacks while Settle advances the host.
 */
namespace Vellum.Tests.Assets;

public sealed class CacheTests : IDisposable
{
    private const string GROUP = "CG_Test";

    private readonly FrameworkRig m_Rig = new();

    private static CacheManager Cache => AssetManager.Instance.CacheManager;

    public void Dispose() => m_Rig.Dispose();

    [Theory]
    [InlineData("../../escaped")]
    [InlineData("..")]
    [InlineData("a\\b/c")]
    public void An_item_stays_in_its_groups_folder_whatever_its_id(string id)
    {
        Open();
        Assert.Equal(CacheErrorEnum.NONE, Save(id, 4));
        // GetFiles doesn't look into subfolders, so an id with separators has to end up as one
        // file directly in the group's folder.
        Assert.Equal(
            Path.GetFullPath(Cache.GetAbsolutePathToFileInCache(GROUP, id)),
            Assert.Single(Directory.GetFiles($"{m_Rig.CacheFolder}/{GROUP}"))
        );
    }

    [Fact]
    public void A_failed_write_leaves_no_item_that_would_vouch_for_the_old_file()
    {
        Open();
        Save("item", 4);
        // A folder in the place of the temporary file makes the next write fail.
        Directory.CreateDirectory(Cache.GetAbsolutePathToFileInCache(GROUP, "item") + ".tmp");

        Assert.Equal(CacheErrorEnum.EXCEPTION_RAISED, Save("item", 8));
        Assert.Equal(CacheErrorEnum.FILE_HAS_NO_BYTES, Save("item", 0));
        Assert.False(Cache.IsFileInCache(GROUP, "item"));
    }

    [Fact]
    public void The_next_launch_drops_the_least_recently_used_items_until_the_budget_holds()
    {
        // Three items of 40 bytes make 120, over the budget of 100; dropping one leaves 80.
        // "loaded again" was saved first but used last, so "oldest" goes.
        string[] items = ["loaded again", "oldest", "newest"];
        Open(budget: 100);
        foreach (string item in items)
            Save(item, 40);
        byte[]? loaded = null;
        Cache.LoadFileFromCache(
            GROUP,
            items[0],
            (_, bytes, _, _) => loaded = bytes,
            xxHashUtil.xxHashToHexString(new byte[40])
        );
        m_Rig.Settle();

        m_Rig.Relaunch();
        Open(budget: 100);
        m_Rig.Settle();

        Assert.Equal(40, loaded?.Length);
        Assert.Equal([true, false, true], items.Select(item => Cache.IsFileInCache(GROUP, item)));
    }

    [Fact]
    public void A_save_that_is_disposed_while_it_waits_for_the_lock_still_writes_all_its_files()
    {
        var files = Enumerable.Range(0, 3).ToDictionary(i => $"{m_Rig.Folder}/new/folder/{i}", i => new[] { (byte)i });
        string[] paths = [.. files.Keys];
        var save = new SaveToDiskCommand(files);
        save.OnComplete += (_, _) => Assert.Fail("A disposed command reports nothing.");
        // Holding the lock keeps the command from writing until it has been disposed.
        lock (AssetManager.sz_FileSystemLock)
        {
            save.Execute();
            save.Dispose();
        }
        m_Rig.Settle();

        Assert.All(paths, path => Assert.True(File.Exists(path)));
    }

    private static void Open(long budget = CachingConstants.MAX_BYTES_UNLIMITED) =>
        Cache.InitCacheGroup(GROUP, budget, TimeSpan.FromDays(1), expectsHashVerification: true);

    private CacheErrorEnum? Save(string id, int size)
    {
        CacheErrorEnum? result = null;
        Cache.SaveFileToCache(GROUP, id, new byte[size], (_, error, _) => result = error);
        // The callback must not run inside SaveFileToCache, only once the host moves on.
        Assert.Null(result);
        m_Rig.Settle();
        return result;
    }
}
