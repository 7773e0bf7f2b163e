namespace Corvane.Pallor.Server;

/// <summary>
/// A limit per client address that a handler takes a turn of by itself, for what only it can tell apart, such as a
/// login that fails from one that succeeds.
/// </summary>
internal sealed class AddressLimit(int permits, TimeSpan window, TimeProvider time)
{
    private readonly SlidingWindows m_Windows = new(permits, window, time);

    /// <exception cref="Refusal">The address has had its turns; the answer says when to ask again.</exception>
    public void TakeTurn(HttpContext context)
    {
        if (!m_Windows.TryTake(ClientLimits.AddressOf(context)))
        {
            ClientLimits.Refuse(context, window);
        }
    }
}
