/*
 * Sends game events both to the player's account and to the analytics service, through one command
 * for each. Track builds the parameter map and hands it to TrackEvent, which adds the common
 * parameters, checks the limit and then either queues the event or sends it. Init must run to set
 * the tracking limit and then release the queue; until then nothing is sent.
 */
using System.Globalization;
using static Corvane.Pallor.Services.TrackingConstants;

namespace Corvane.Pallor.Services;

/// <summary>
/// The one way to record an analytics event. Events wait in memory until the player has answered the consent questions.
/// </summary>
public sealed class TrackingManager : VAbstractDisposable
{
    public const int PARAM_LIMIT = 10;
    public const string APP_VERSION_AND_ENV_FORMAT = "{0}_{1}";

    private readonly Queue<QueuedTrackingCallVO> m_QueuedTrackingCalls = new();
    private bool m_IsInitialized;

    public static Dictionary<string, object?> CreateParams() => [];

    /// <summary>Records an event with the application's tracker.</summary>
    public static void Track(string eventName, params ReadOnlySpan<(string Key, object? Value)> parameters)
    {
        var map = CreateParams();
        foreach (var (key, value) in parameters)
        {
            // Add throws on a repeated key, so the keys in one call must differ.
            map.Add(key, value);
        }

        Application.TrackingManager.TrackEvent(eventName, map);
    }

    /// <summary>
    /// The cast keeps the fraction that integer division would lose: 2 of 3 gives 67. A max of 0
    /// gives 0.
    /// </summary>
    public static int GetPercentageParam(int value, int max) =>
        max == 0 ? 0 : Maths.RoundToInt((float)value / max * 100);

    public void Init()
    {
        if (m_IsInitialized)
        {
            return;
        }

        // Set before the queue is emptied; otherwise TrackEvent would put each call back and the
        // loop would not end.
        m_IsInitialized = true;
        OnlineServices.Current.Analytics.LimitUserTracking = !GDPRConstants.CanUserCreateAnAccount(
            User.GDPRConsentStatus
        );
        while (m_QueuedTrackingCalls.TryDequeue(out var call))
        {
            TrackEvent(call.EventName, call.EventParameters);
        }
    }

    /// <summary>Adds the two common parameters, so a caller may pass at most eight.</summary>
    public void TrackEvent(string eventName, Dictionary<string, object?>? parameters = null)
    {
        parameters ??= CreateParams();
        // TryAdd lets a queued event pass through here a second time: both keys are there already,
        // so its count stays the same.
        parameters.TryAdd(PROP_OS, "ANDROID");
        parameters.TryAdd(
            PROP_APP_VERSION_AND_ENV,
            string.Format(
                CultureInfo.InvariantCulture,
                APP_VERSION_AND_ENV_FORMAT,
                Application.BuildNumber,
                Application.Environment
            )
        );
        if (parameters.Count > PARAM_LIMIT)
        {
            throw new ArgumentException(
                $"Unable to track events with over {PARAM_LIMIT} parameters: {eventName} has {parameters.Count}"
            );
        }

        if (!m_IsInitialized)
        {
            m_QueuedTrackingCalls.Enqueue(new QueuedTrackingCallVO(eventName, parameters));
            return;
        }

        new TrackPlayFabEventCommand(eventName, parameters).Execute();
        new TrackEngineEventCommand(eventName, parameters).Execute();
    }

    private sealed record QueuedTrackingCallVO(string EventName, Dictionary<string, object?> EventParameters);
}
