/*
 * Follows asset libraries from the server to the disk cache, into memory and out again. The
 * constructor publishes two libraries to the running engine; tests then load, relaunch or damage
 * files through the rig, and judge the outcome by the server's request log, the cached files and
 * LibraryErrors. Relaunch empties memory but not the disk, so a request after it means that the
 * cache was not enough.
 */
namespace Vellum.Tests.Assets;

public sealed class LibraryTests : IDisposable
{
    private const string ART = "LibraryArt";
    private const string MUSIC = "LibraryMusic";

    private readonly FrameworkRig m_Rig = new();

    public LibraryTests()
    {
        m_Rig.Publish(ART);
        m_Rig.Publish(MUSIC);
    }

    public void Dispose() => m_Rig.Dispose();

    [Fact]
    public void A_library_is_fetched_once_then_works_offline_and_only_a_new_version_is_fetched_again()
    {
        // ART is named twice but fetched once: the two requests made here are the ones skipped
        // below.
        m_Rig.Load(ART, MUSIC, ART);
        string index = File.ReadAllText(m_Rig.CacheFolder + "/CG_AssetBundles.dat");
        Assert.Contains($"\"VerificationHash\":\"{xxHashUtil.xxHashToHexString(m_Rig.CachedFile(ART))}\"", index);
        Assert.Contains("\"UTCExpiryDate\":3155378975999999999", index);

        m_Rig.Relaunch(isOnline: false);
        // Without an address nothing can be downloaded, so success has to come from the cache.
        Assert.True(m_Rig.Load(ART, MUSIC).AreAssetsLoaded);

        m_Rig.Publish(ART, "second", version: 2);
        m_Rig.Relaunch();
        m_Rig.Load(ART, MUSIC);
        Assert.Equal("second", m_Rig.TextOf(ART));
        Assert.Equal(["LibraryArt_PackageCommon_ANDROID_2.engine3d"], m_Rig.Server.Requests.Skip(2));
        Assert.Equal(2, Directory.GetFiles(m_Rig.CacheFolder + "/CG_AssetBundles").Length);
    }

    [Fact]
    public void A_package_leaves_memory_two_seconds_after_its_last_use_unless_it_is_used_again()
    {
        var handle = m_Rig.Load(ART);
        var asset = AssetManager.Instance.GetManagedAsset<TextAsset>(ART);
        handle.Dispose();
        // 1.5 seconds fall short of the two-second delay, and the second Load calls the unload
        // off. Getting the same object after 3 more seconds shows that the package never left.
        m_Rig.Host.Wait(1.5);
        handle = m_Rig.Load(ART);
        m_Rig.Host.Wait(3);
        Assert.Same(asset, AssetManager.Instance.GetManagedAsset<TextAsset>(ART));

        handle.Dispose();
        // 1.9 seconds is just before the unload, and 2.1 just after it.
        m_Rig.Host.Wait(1.9);
        Assert.True(AssetManager.Instance.HasAssetVO(ART));
        m_Rig.Host.Wait(0.2);
        Assert.False(AssetManager.Instance.HasAssetVO(ART));
    }

    [Fact]
    public void A_handle_that_only_asked_takes_nothing_from_one_that_loaded()
    {
        m_Rig.Load(ART);

        // This handle never loads, so disposing it must not count as a release of what the first
        // handle holds.
        LibraryHandle.Create("Asking", [ART]).Dispose();
        m_Rig.Host.Wait(3);

        Assert.Equal("first", m_Rig.TextOf(ART));
    }

    [Fact]
    public void Handles_that_share_a_package_all_finish_however_they_overlap_or_give_up()
    {
        var quitter = m_Rig.Fetch(ART);
        List<LibraryHandle> handles = [m_Rig.Fetch(ART)];
        // The handle that started the download quits before a frame has passed, while the second
        // one still depends on that download.
        quitter.Dispose();
        for (int frame = 0; frame < 12; frame++)
        {
            // Each brings a library that is not on disk, so that it asks the shared package for a download too.
            m_Rig.Publish($"Library{frame}");
            var handle = m_Rig.Fetch(ART, $"Library{frame}");
            handle.OnLoadIntoMemoryComplete += (_, _) => Assert.Equal("first", m_Rig.TextOf(ART));
            handles.Add(handle);
            m_Rig.Host.Step();
        }
        m_Rig.Settle();

        Assert.All(handles, handle => Assert.Equal(1, handle.ProgressLoadIntoMemory));
        // Fourteen handles asked for ART, the quitter included, and one request served them.
        // "Library0" and its like don't begin with "LibraryArt".
        Assert.Single(m_Rig.Server.Requests, request => request.StartsWith(ART, StringComparison.Ordinal));
    }

    [Fact]
    public void A_bundle_that_arrives_after_everyone_has_let_go_can_be_loaded_again()
    {
        m_Rig.Load(ART);
        m_Rig.Relaunch();
        using var keeper = LibraryHandle.Create("Keeper", [ART]);
        var package = AssetManager.Instance.GetLoadedPackageHandle($"{ART}_PackageCommon");
        package.LoadIntoMemory(default);
        package.UnloadFromMemory();
        // One frame of 3 seconds makes the two-second unload delay run out at once, right after a
        // load was started.
        m_Rig.Host.StepBy(3);
        m_Rig.Settle();
        Assert.Equal(AssetPackageDataStateEnum.ON_DISK, package.DataState);

        Assert.True(m_Rig.Load(ART).AreAssetsLoaded);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void A_missing_file_or_address_is_one_download_error_and_is_not_retried(bool isOnline, int requests)
    {
        m_Rig.Server.Files.Clear();
        m_Rig.Relaunch(isOnline);

        m_Rig.Load(ART);
        m_Rig.Host.Wait(5);

        var (code, reason) = Assert.Single(m_Rig.LibraryErrors);
        // Online, the server answers the one request with 404; without an address none is sent.
        Assert.Equal((LibraryHandleErrorEnum.DOWNLOAD_TO_DISK, requests), (code, m_Rig.Server.Requests.Count));
        Assert.StartsWith("Download File Command Failed: ", reason);
    }

    [Theory]
    [InlineData(true, 0)]
    [InlineData(false, 1)]
    public void A_cut_off_index_or_bundle_costs_at_most_one_failed_launch(bool cutsIndex, int failures)
    {
        m_Rig.Load(ART);
        string path = cutsIndex ? m_Rig.CacheFolder + "/CG_AssetBundles.dat" : m_Rig.CachedFile(ART);
        File.WriteAllBytes(path, File.ReadAllBytes(path)[..^3]);

        for (int launch = 0; launch < 2; launch++)
        {
            m_Rig.Relaunch();
            m_Rig.Load(ART);
        }

        // The two requests are the first download and one repeat. A cut bundle costs one failed
        // load before it is fetched again, a cut index only the repeat.
        Assert.Equal(
            ("first", failures, 2),
            (m_Rig.TextOf(ART), m_Rig.LibraryErrors.Count, m_Rig.Server.Requests.Count)
        );
    }

    [Fact]
    public void A_library_primed_for_deletion_removes_the_real_ones_file_and_no_other()
    {
        m_Rig.Load(ART, MUSIC);
        m_Rig.Relaunch();

        LibraryHandle.Create("Wipe", [AssetManagerUtil.PrimeLibraryVOForDeletion(ART)]).DeleteFromDisk();
        m_Rig.Settle();

        Assert.Equal((false, true), (File.Exists(m_Rig.CachedFile(ART)), File.Exists(m_Rig.CachedFile(MUSIC))));
    }
}
