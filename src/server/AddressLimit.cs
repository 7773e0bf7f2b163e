using System.Threading.RateLimiting;

namespace Corvane.Pallor.Server;

/// <summary>
/// A limit per client address that a handler takes a turn of by itself, for what only it can tell apart, such as a
/// login that fails from one that succeeds.
/// </summary>
internal sealed class AddressLimit(int permits, TimeSpan window) : IDisposable
{
    private readonly PartitionedRateLimiter<HttpContext> m_Limiter = ClientLimits.PerAddress(permits, window);

    /// <exception cref="Refusal">The address has had its turns; the answer says when to ask again.</exception>
    public void TakeTurn(HttpContext context)
    {
        using var lease = m_Limiter.AttemptAcquire(context);
        if (!lease.IsAcquired)
        {
            ClientLimits.Refuse(context, window);
        }
    }

    public void Dispose() => m_Limiter.Dispose();
}
