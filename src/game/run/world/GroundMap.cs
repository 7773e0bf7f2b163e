/*
 * Answers how high the ground is at a distance in a lane, from a queue that Add fills, Prune trims
 * from the front and Shift moves with the world.
 */
namespace Corvane.Pallor.Run;

/// <summary>The walkable surfaces of the platforms on the track, oldest first.</summary>
public sealed class GroundMap
{
    private readonly Queue<PlatformDataVO> m_PlatformDataQueue = [];

    public void Add(PlatformDataVO platform) => m_PlatformDataQueue.Enqueue(platform);

    /// <summary>Forgets the platforms that end before a distance.</summary>
    public void Prune(float virtualZ)
    {
        // Stops at the first platform still in reach, so Add must be called in track order.
        while (m_PlatformDataQueue.TryPeek(out var oldest) && oldest.End.VirtualZ < virtualZ)
            m_PlatformDataQueue.Dequeue();
    }

    public float GetHeight(float virtualZ, LaneEnum lane)
    {
        foreach (var platform in m_PlatformDataQueue)
        {
            var (start, end) = (platform.Start, platform.End);
            // Both ends count. Rising from 1 at distance 10 to 3 at 20, a platform gives 2 at 15.
            if (platform.Lane == lane && start.VirtualZ <= virtualZ && virtualZ <= end.VirtualZ)
                return Maths.Lerp(start.Height, end.Height, Maths.InverseLerp(start.VirtualZ, end.VirtualZ, virtualZ));
        }
        return 0;
    }

    public void Shift(float offsetVirtualZ)
    {
        foreach (var platform in m_PlatformDataQueue)
        {
            platform.Start.VirtualZ += offsetVirtualZ;
            platform.End.VirtualZ += offsetVirtualZ;
        }
    }
}
