/*
 * Keeps an index of cached files for each group in memory and does the file work in batches. A
 * group must be opened with InitCacheGroup before other calls name it, or they throw. Loads, saves
 * and deletes are put in queues, which HandleOnUpdate pumps; when a batch is done, its callbacks
 * change the index and mark the group as dirty, and the dirty indexes are then written to disk. A
 * call that can be refused from the index alone skips the queues and answers in a later frame.
 */
using System.Text;
using LoadCallback = System.Action<bool, byte[]?, Vellum.Assets.CacheErrorEnum, string>;
using ResultCallback = System.Action<bool, Vellum.Assets.CacheErrorEnum, string>;

namespace Vellum.Assets;

/// <summary>Keeps files between launches, in groups with a budget and a lifetime. No callback runs inside the call that takes it.</summary>
public sealed class CacheManager : VAbstractDisposable
{
    public const string CACHE_FOLDER = "/VellumCache";

    private readonly string m_CacheFolder = Device.PersistentDataPath + CACHE_FOLDER;
    private readonly Dictionary<string, CacheGroupVO> m_CacheGroupVOs = [];
    private readonly HashSet<CacheGroupVO> m_DirtyCacheGroups = [];
    private readonly UpdateHandle m_UpdateHandle;
    /// <summary>
    /// Each queue runs one command at a time, but nothing orders one queue against another, so a
    /// load and a save may overlap.
    /// </summary>
    private readonly DiskBatchQueue<LoadFromDiskCommand> m_Loads;
    private readonly DiskBatchQueue<DeleteFromDiskCommand> m_Deletes;
    private readonly DiskBatchQueue<SaveToDiskCommand> m_Saves;
    private readonly DiskBatchQueue<DeleteFromDiskCommand> m_GroupDeletes;

    internal CacheManager(UpdateHandle updateHandle)
    {
        m_Loads = new(files => new LoadFromDiskCommand(files.Keys), SaveDirtyGroupVOsToDisk);
        m_Deletes = new(files => new DeleteFromDiskCommand(files.Keys), SaveDirtyGroupVOsToDisk);
        m_Saves = new(files => new SaveToDiskCommand(files), SaveDirtyGroupVOsToDisk);
        m_GroupDeletes = new(files => new DeleteFromDiskCommand(files.Keys), SaveDirtyGroupVOsToDisk);
        m_UpdateHandle = updateHandle.AddOnUpdateCallback(HandleOnUpdate);
    }

    /// <summary>Opens a group for this launch; only now are its budget and lifetime enforced.</summary>
    public void InitCacheGroup(string groupID, long maxBytesTotal, TimeSpan defaultExpiry, bool expectsHashVerification)
    {
        if (HasCacheGroup(groupID))
            throw new InvalidOperationException(
                $"[Cache Manager] - There is already a Cache Group with the ID {groupID}"
            );
        // Registered before its index is read, so the group can be used even if the index is
        // missing or unreadable. The settings come from the arguments and not from the file.
        var group = m_CacheGroupVOs[groupID] = new CacheGroupVO(
            m_CacheFolder,
            groupID,
            maxBytesTotal,
            defaultExpiry,
            expectsHashVerification
        );
        try
        {
            if (File.Exists(group.IndexFilePath))
                group.Serialization.DeserializeFromJSONString(File.ReadAllText(group.IndexFilePath));
        }
        catch (Exception exception)
        {
            Log.Warning(
                $"[Cache Manager] - Error Trying to load GroupVO from Disk with ID {groupID}. Exception: {exception}"
            );
        }
        ValidateCacheGroup(group);
    }

    public bool HasCacheGroup(string groupID) => m_CacheGroupVOs.ContainsKey(groupID);

    /// <summary>
    /// Needs both an index entry and the file on disk. The hash is compared only when asked for,
    /// and then only in a group that expects verification.
    /// </summary>
    public bool IsFileInCache(
        string groupID,
        string itemID,
        bool shouldCheckForLatestVerificationHash = false,
        string? expectedVerificationHash = null
    )
    {
        var group = GetGroup(groupID);
        return group.GetItem(itemID) is { } item
            && !(shouldCheckForLatestVerificationHash && IsStale(group, item, expectedVerificationHash))
            && File.Exists(group.GetItemPath(itemID));
    }

    /// <summary>
    /// Looks at the index alone, so the path may name a file that has since gone from the disk.
    /// </summary>
    public string GetAbsolutePathToFileInCache(string groupID, string itemID) =>
        GetGroup(groupID) is var group && group.ContainsItem(itemID)
            ? group.GetItemPath(itemID)
            : throw new InvalidOperationException(
                $"[Cache Manager] - No Cache Item with ID {itemID} in Group {groupID} exists. Did you check IsFileInCache or save the file via SaveFileToCache first?"
            );

    public void LoadFileFromCache(
        string groupID,
        string itemID,
        LoadCallback? onLoadedFromCache,
        string? expectedVerificationHash = null
    )
    {
        var group = GetGroup(groupID);
        ResultCallback withoutBytes = (success, error, reason) =>
            onLoadedFromCache?.Invoke(success, null, error, reason);
        if (group.GetItem(itemID) is not { } item)
        {
            Refuse(withoutBytes, CacheErrorEnum.NOT_IN_CACHE_GROUP, groupID, itemID);
            return;
        }
        // In a group that verifies, the caller must pass the expected hash: the default null
        // differs from a stored one, and the file would be deleted as stale.
        if (IsStale(group, item, expectedVerificationHash))
        {
            QueueDelete(group, itemID, null);
            Refuse(withoutBytes, CacheErrorEnum.VERIFICATION_HASH_DOESNT_MATCH, groupID, itemID);
            return;
        }
        // Each load renews the lifetime, counted from the request: with 7 days, a file loaded on
        // day 5 lasts until day 12. The new date reaches the disk after the batch, when Report has
        // marked the group.
        item.UTCExpiryDate = group.FreshExpiry;
        var path = group.GetItemPath(itemID);
        m_Loads.Enqueue(
            path,
            batch =>
                Report(
                    group,
                    batch,
                    (success, error, reason) =>
                        onLoadedFromCache?.Invoke(success, batch.GetFileData(path), error, reason)
                )
        );
    }

    public void SaveFileToCache(string groupID, string itemID, byte[]? bytes, ResultCallback? onSavedToCache)
    {
        var group = GetGroup(groupID);
        if (bytes is not { Length: > 0 })
        {
            Refuse(onSavedToCache, CacheErrorEnum.FILE_HAS_NO_BYTES, groupID, itemID);
            return;
        }
        // Taken now, while the array itself is queued and not a copy, so the caller must leave the
        // bytes unchanged until the callback.
        var hash = group.ExpectsHashVerification ? xxHashUtil.xxHashToHexString(bytes) : null;
        // If an item is saved twice before the batch starts, the later bytes are written and the
        // callbacks run in order, so the entry that remains is the one that matches them.
        m_Saves.Enqueue(
            group.GetItemPath(itemID),
            batch =>
            {
                // The index vouches for a file only once it has been written.
                group.RemoveItem(itemID);
                // AddItem keeps an entry that is already there, so the old one has to go first.
                // After a failed write the item has no entry.
                if (batch.WasSuccessful)
                    group.AddItem(
                        new CacheItemVO
                        {
                            ID = itemID,
                            VerificationHash = hash,
                            BytesTotal = bytes.Length,
                            UTCExpiryDate = group.FreshExpiry,
                        }
                    );
                Report(group, batch, onSavedToCache);
            },
            bytes
        );
    }

    /// <summary>
    /// The entry stays in the index until the batch is done, so the item may still be found until
    /// then.
    /// </summary>
    public void DeleteFileFromCache(string groupID, string itemID, ResultCallback? onDeletedFromCache)
    {
        var group = GetGroup(groupID);
        if (group.ContainsItem(itemID))
            QueueDelete(group, itemID, onDeletedFromCache);
        else
            Refuse(onDeletedFromCache, CacheErrorEnum.NOT_IN_CACHE_GROUP, groupID, itemID);
    }

    /// <summary>
    /// The group is forgotten at once, and its ID can be opened again, while its files go when the
    /// batch runs.
    /// </summary>
    public void DeleteCacheGroup(string groupID)
    {
        var group = GetGroup(groupID);
        m_GroupDeletes.Enqueue(group.IndexFilePath, null);
        m_GroupDeletes.Enqueue(group.FolderPath, null);
        m_CacheGroupVOs.Remove(groupID);
    }

    /// <summary>
    /// Saving does not trim a group, so this is how to enforce budget and lifetime again after it
    /// was opened.
    /// </summary>
    public void ValidateCache()
    {
        foreach (var group in m_CacheGroupVOs.Values)
            ValidateCacheGroup(group);
    }

    protected override void DisposeSelf()
    {
        // Indexes are written before the queues are disposed. Requests still waiting are not
        // started, as nothing pumps them any more.
        SaveDirtyGroupVOsToDisk();
        m_Loads.Dispose();
        m_Deletes.Dispose();
        m_Saves.Dispose();
        m_GroupDeletes.Dispose();
        m_UpdateHandle.OnUpdate -= HandleOnUpdate;
        base.DisposeSelf();
    }

    /// <summary>
    /// Compares with the hash recorded when the file was saved; the file itself is not read again.
    /// </summary>
    private static bool IsStale(CacheGroupVO group, CacheItemVO item, string? expectedHash) =>
        group.ExpectsHashVerification && item.VerificationHash != expectedHash;

    private CacheGroupVO GetGroup(string groupID) =>
        m_CacheGroupVOs.GetValueOrDefault(groupID)
        ?? throw new InvalidOperationException(
            $"[Cache Manager] - No Cache Group with ID {groupID} exists. Did you call InitCacheGroup?"
        );

    /// <summary>Expired items go, and then those that expire first until the rest fits the budget.</summary>
    private void ValidateCacheGroup(CacheGroupVO group)
    {
        // Counted down here because the entries leave the index only when the deletes are done, so
        // BytesTotal would not shrink during the loop.
        var total = group.BytesTotal;
        foreach (var item in group.GetDateSortedItems())
        {
            // Items come in order of expiry, so the first that may stay ends the search. With a
            // budget of 100 and unexpired items of 50, 40 and 30, the 50 goes and the remaining 70
            // fit.
            if (Time.UtcNow < item.UTCExpiryDate && total <= group.MaxBytesTotal)
                break;
            QueueDelete(group, item.ID, null);
            total -= item.BytesTotal;
        }
    }

    private void QueueDelete(CacheGroupVO group, string itemID, ResultCallback? onDeleted) =>
        m_Deletes.Enqueue(
            group.GetItemPath(itemID),
            batch =>
            {
                // Removed whether or not the delete succeeded, so the cache stops offering the
                // item either way.
                group.RemoveItem(itemID);
                Report(group, batch, onDeleted);
            }
        );

    private void Refuse(ResultCallback? callback, CacheErrorEnum error, string groupID, string itemID) =>
        m_UpdateHandle.CallInLaterFrame(() => callback?.Invoke(false, error, $"Group: {groupID} Item: {itemID}"));

    /// <summary>
    /// Success belongs to the whole batch, so requests that shared one get the same result. The
    /// group is marked even on failure, since its index may have changed.
    /// </summary>
    private void Report(CacheGroupVO group, AbstractFileSystemInteractionCommand batch, ResultCallback? callback)
    {
        m_DirtyCacheGroups.Add(group);
        callback?.Invoke(
            batch.WasSuccessful,
            batch.WasSuccessful ? CacheErrorEnum.NONE : CacheErrorEnum.EXCEPTION_RAISED,
            batch.Exception?.ToString() ?? ""
        );
    }

    private void HandleOnUpdate(object? sender, EventArgs e)
    {
        m_Loads.Pump();
        m_Deletes.Pump();
        m_Saves.Pump();
        m_GroupDeletes.Pump();
    }

    private void SaveDirtyGroupVOsToDisk()
    {
        // Runs after the batch's callbacks, so many saves cost one index write for each group. A
        // group deleted meanwhile is skipped, or its index file would come back.
        foreach (var group in m_DirtyCacheGroups.Where(m_CacheGroupVOs.ContainsValue))
        {
            try
            {
                FileUtil.WriteAtomically(
                    group.IndexFilePath,
                    Encoding.UTF8.GetBytes(group.Serialization.SerializeToJSONString())
                );
            }
            catch (Exception exception) when (exception is IOException or UnauthorizedAccessException)
            {
                Log.Warning(
                    $"[Cache Manager] - Error Trying to save GroupVO to Disk with ID {group.ID}. Exception: {exception}"
                );
            }
        }
        m_DirtyCacheGroups.Clear();
    }
}
