using System.Runtime.CompilerServices;

namespace Corvane.Pallor.Desktop;

/// <summary>Keeps the GPU's copies of assets, and frees each once its asset is destroyed or collected.</summary>
internal sealed class GlCache<TAsset, TCopy>(Func<TAsset, TCopy> make) : IDisposable
    where TAsset : Asset
    where TCopy : class, IDisposable
{
    private readonly ConditionalWeakTable<TAsset, TCopy> m_Copies = [];
    private readonly List<(WeakReference<TAsset> Asset, TCopy Copy)> m_All = [];

    /// <summary>Copies made ahead of their first use that no use has found yet.</summary>
    private readonly HashSet<TCopy> m_Unused = [];

    public int Count => m_All.Count;

    /// <summary>How many copies have been made in all.</summary>
    public int Made { get; private set; }

    public TCopy this[TAsset asset]
    {
        get
        {
            if (m_Copies.TryGetValue(asset, out TCopy? copy))
            {
                if (m_Unused.Count > 0)
                    m_Unused.Remove(copy);
                return copy;
            }
            return Make(asset);
        }
    }

    /// <summary>
    /// Makes the copy of an asset ahead of its first use, unless it has one. Until a use finds it,
    /// <see cref="GiveBackUnused"/> frees it.
    /// </summary>
    public TCopy Prepare(TAsset asset)
    {
        if (m_Copies.TryGetValue(asset, out TCopy? copy))
            return copy;
        copy = Make(asset);
        m_Unused.Add(copy);
        return copy;
    }

    /// <summary>Frees the copies made ahead that no use has found since, and tells whether there were any.</summary>
    public bool GiveBackUnused()
    {
        if (m_Unused.Count == 0)
            return false;
        for (int i = m_All.Count - 1; i >= 0; i--)
        {
            var (weak, copy) = m_All[i];
            if (!m_Unused.Contains(copy))
                continue;
            if (weak.TryGetTarget(out TAsset? asset))
                m_Copies.Remove(asset);
            copy.Dispose();
            m_All.RemoveAt(i);
        }
        m_Unused.Clear();
        return true;
    }

    private TCopy Make(TAsset asset)
    {
        TCopy copy = make(asset);
        Made++;
        m_Copies.Add(asset, copy);
        m_All.Add((new WeakReference<TAsset>(asset), copy));
        return copy;
    }

    /// <summary>Frees the copy of an asset that stays, if it has one; its next use makes it anew.</summary>
    public void Forget(TAsset asset)
    {
        if (!m_Copies.TryGetValue(asset, out TCopy? copy))
            return;
        m_Copies.Remove(asset);
        for (int i = m_All.Count - 1; i >= 0; i--)
        {
            if (m_All[i].Copy == copy)
                m_All.RemoveAt(i);
        }
        m_Unused.Remove(copy);
        copy.Dispose();
    }

    /// <summary>Frees the copies of assets that are gone, and tells whether there were any.</summary>
    public bool Sweep()
    {
        int count = m_All.Count;
        for (int i = m_All.Count - 1; i >= 0; i--)
        {
            if (m_All[i].Asset.TryGetTarget(out TAsset? asset) && !asset.IsDestroyed)
                continue;
            if (asset != null)
                m_Copies.Remove(asset);
            m_Unused.Remove(m_All[i].Copy);
            m_All[i].Copy.Dispose();
            m_All.RemoveAt(i);
        }
        return m_All.Count < count;
    }

    public void Dispose() => m_All.ForEach(entry => entry.Copy.Dispose());
}
