namespace Corvane.Pallor.Profile;

/// <summary>A record of the profile whose changes ask for a local save and a server sync.</summary>
public abstract class AbstractProfileRecordVO : VAbstractDataVO
{
    protected static void QueueForSave() => Application.SaveManager.QueueUserLocalSaveAndServerSync();

    /// <summary>Stores a value and queues a save, unless the field holds it already.</summary>
    protected static bool Change<T>(ref T field, T value)
    {
        if (EqualityComparer<T>.Default.Equals(field, value))
        {
            return false;
        }

        field = value;
        QueueForSave();
        return true;
    }

    protected static T GetOrAdd<T>(Dictionary<string, T> records, string id)
        where T : new()
    {
        if (!records.TryGetValue(id, out var record) || record == null)
        {
            records[id] = record = new T();
        }

        return record;
    }
}
