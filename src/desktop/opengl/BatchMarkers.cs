using Silk.NET.OpenGL;

namespace Corvane.Pallor.Desktop;

/// <summary>
/// Hands the drawing so far to the driver as a batch of its own, and keeps a sync object for every batch until the
/// driver is known to be done with it.
/// </summary>
/// <remarks>
/// A software driver paints each batch on threads of its own, and each batch has a completion marker that the last of
/// those threads to finish signals. The driver lets go of a finished batch's marker when it reuses the batch, after a
/// look at the marker that does not wait for the signalling thread to be done with it; on a loaded machine that thread
/// may still be about to unlock the marker, and it then writes into freed memory, which breaks the process heap's
/// lists. A sync object holds a reference of its batch's marker, so that the driver's look never frees it. A sync is
/// deleted only when a later batch is known to be painted: the driver's threads finish each batch together before any
/// of them starts the next, so by then every thread is done with every earlier marker. A swap waits for what it shows
/// to be painted; a sync is kept until the second swap after it, since the first may only show what was drawn before
/// it. Syncs are never queried, as the driver's answer to a query also lets go of the marker once it looks finished.
/// </remarks>
internal sealed class BatchMarkers : IDisposable
{
    /// <summary>Far more batches than two frames hand over; a full ring waits for the driver.</summary>
    private const int CAPACITY = 256;

    /// <summary>A swap shows what was drawn before the swap before it at the latest.</summary>
    private const int SWAPS_KEPT = 2;

    private readonly GL m_Gl;
    private readonly bool m_IsActive;
    private readonly nint[] m_Syncs = new nint[CAPACITY];
    private readonly int[] m_Swaps = new int[CAPACITY];
    private int m_First;
    private int m_Count;
    private int m_SwapsSoFar;

    /// <summary>The frame buffer drawn into, if known.</summary>
    private uint? m_DrawnInto;

    /// <param name="isActive">Whether batches are painted by such a driver; a GPU's are handed over as its driver sees fit.</param>
    public BatchMarkers(GL gl, bool isActive) => (m_Gl, m_IsActive) = (gl, isActive);

    /// <summary>Hands over what was drawn since the last batch, in place of a flush.</summary>
    public void HandOver()
    {
        if (!m_IsActive)
            return;
        if (m_Count == CAPACITY)
            Finish();
        int slot = (m_First + m_Count++) % CAPACITY;
        m_Syncs[slot] = m_Gl.FenceSync(SyncCondition.SyncGpuCommandsComplete, SyncBehaviorFlags.None);
        m_Swaps[slot] = m_SwapsSoFar;
    }

    /// <summary>
    /// Binds a frame buffer to draw into, as <paramref name="binding"/>, handing over what was drawn into another one
    /// first: the driver would hand it over itself.
    /// </summary>
    public void DrawInto(uint framebuffer, FramebufferTarget binding = FramebufferTarget.Framebuffer)
    {
        if (m_DrawnInto != framebuffer)
            HandOver();
        m_DrawnInto = framebuffer;
        m_Gl.BindFramebuffer(binding, framebuffer);
    }

    /// <summary>Deletes frame buffers, handing over what was drawn into one of them that is bound.</summary>
    public void DeleteFramebuffers(ReadOnlySpan<uint> framebuffers)
    {
        if (m_DrawnInto is { } bound && framebuffers.Contains(bound))
        {
            HandOver();
            // Deleting the bound frame buffer binds the window's.
            m_DrawnInto = 0;
        }
        m_Gl.DeleteFramebuffers(framebuffers);
    }

    /// <summary>Tells that a swap that waits for its picture to be painted has returned.</summary>
    public void Swapped()
    {
        m_SwapsSoFar++;
        while (m_Count > 0 && m_SwapsSoFar - m_Swaps[m_First] >= SWAPS_KEPT)
            DeleteFirst();
    }

    /// <summary>
    /// Waits until everything handed over is painted. Every sync but the last is then done with: the last one's batch
    /// may be the one whose painting was just seen to end.
    /// </summary>
    public void Finish()
    {
        m_Gl.Finish();
        while (m_Count > 1)
            DeleteFirst();
    }

    public void Dispose()
    {
        Finish();
        while (m_Count > 0)
            DeleteFirst();
    }

    private void DeleteFirst()
    {
        m_Gl.DeleteSync(m_Syncs[m_First]);
        m_First = (m_First + 1) % CAPACITY;
        m_Count--;
    }
}
