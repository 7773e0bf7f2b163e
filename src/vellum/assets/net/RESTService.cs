using Callback = System.EventHandler<Vellum.Assets.RESTServiceEventArgs>;

namespace Vellum.Assets;

/// <summary>Answers without the network: the faked data alone then decide the outcome.</summary>
public enum RESTResponseOverrideBehaviour
{
    NORMAL,
    FORCE_SUCCESS,
    FORCE_FAILURE,
}

/// <summary>
/// One HTTP request, which raises its success or its failure and then disposes itself.
/// An attempt that makes no progress is repeated; one that ends in an error is not.
/// </summary>
public class RESTService : VAbstractDisposable
{
    public const int GLOBAL_MAX_RETRIES = 3;
    public const float GLOBAL_RETRY_TIMEOUT_SECONDS = 0.5f;
    public const float GLOBAL_TIMEOUT_SECONDS = 30;

    private const string CACHE_BUSTER_KEY = "cb";
    private const float OVERRIDE_DELAY_SECONDS = 0.25f;

    private static uint s_CacheBuster;

    private readonly RESTRequest m_Request = new();
    private readonly RESTServiceEventArgs m_EventArgs;
    private readonly UpdateHandle m_UpdateHandle;
    private RESTResponseData m_ResponseData = new();
    private HttpTransfer? m_Transfer;
    private int m_Attempts;
    private bool m_IsCalling;
    private double m_TimeoutStartTime;
    private long m_TimeoutBytesMoved;

    public RESTService()
    {
        m_EventArgs = new RESTServiceEventArgs(this);
        m_UpdateHandle = UpdateHandle.Create($"{GetType()}");
    }

    public event Callback? OnSuccess;
    public event Callback? OnFailure;
    public event Callback? OnProgress;

    public static RESTResponseOverrideBehaviour GLOBAL_OVERRIDE_BEHAVIOUR { get; set; }

    public RESTResponseOverrideBehaviour OverrideBehaviour { get; set; } = GLOBAL_OVERRIDE_BEHAVIOUR;

    public string URL
    {
        get;
        set => field = Allow("set URL", value);
    } = "";

    public bool ShouldUseCacheBusting
    {
        get;
        set => field = Allow("set ShouldUseCacheBusting", value);
    }

    public float TimeoutSeconds
    {
        get;
        set => field = Allow("set Timeout", value);
    } = GLOBAL_TIMEOUT_SECONDS;

    public float RetryTimeoutSeconds
    {
        get;
        set => field = Allow("set Retry Timeout", value);
    } = GLOBAL_RETRY_TIMEOUT_SECONDS;

    /// <summary>The first attempt included.</summary>
    public int MaxAttempts
    {
        get;
        set => field = Allow("set Max Attempts", value);
    } = GLOBAL_MAX_RETRIES;

    public RESTRequestMethod RequestMethod
    {
        get => m_Request.Method;
        set
        {
            if (Allow("set Request Method", value) != RESTRequestMethod.POST && m_Request.BinaryData.Count > 0)
                Log.Error(
                    Line(
                        $"Cannot change Request Method to {value} because Binary Data is being sent. Request Method must be POST."
                    )
                );
            else
                m_Request.Method = value;
        }
    }

    /// <summary>The address with its cache buster and parameters.</summary>
    public string CalledURL { get; private set; } = "";

    /// <summary>The log line of the last outcome.</summary>
    public string DebugLog { get; private set; } = "";

    public int StatusCode { get; private set; }

    public bool ShouldUseQueue { get; private set; } = true;

    public float DownloadProgress => m_Transfer?.Progress ?? 0;

    public float UploadProgress => m_Transfer?.UploadProgress ?? 0;

    public void AddParam(string key, object value) =>
        m_Request.Params.Add(key, RESTRequest.Escape($"{Allow("Add Param", value)}"));

    public void AddRequestHeader(string? key, string? value)
    {
        Allow("Add Request Header", value);
        if (!string.IsNullOrEmpty(key) && !string.IsNullOrEmpty(value))
            m_Request.Headers.Add(key, value);
    }

    public void AddBinaryData(string key, byte[] data, string fileName, string mimetype)
    {
        var part = Allow("Add Binary Data", new RESTBinaryDataVO(key, data, fileName, mimetype));
        if (RequestMethod != RESTRequestMethod.POST)
            Log.Warning(Line("Changing to Request Method POST because Binary Data is being sent."));
        RequestMethod = RESTRequestMethod.POST;
        m_Request.BinaryData.Add(key, part);
    }

    public void SetAuthentication(RESTAuthenticationType type, string username, string password) =>
        m_Request.Authentication = Allow("Set Authentication", new RESTAuthenticationVO(type, username, password));

    public RESTService AddSuccessCallback(Callback? callback)
    {
        OnSuccess += callback;
        return this;
    }

    public RESTService AddFailureCallback(Callback? callback)
    {
        OnFailure += callback;
        return this;
    }

    public RESTService AddProgressCallback(Callback? callback)
    {
        OnProgress += callback;
        return this;
    }

    public RESTService Call(
        Callback? callbackSuccess = null,
        Callback? callbackFailure = null,
        Callback? callbackProgress = null,
        bool shouldUseQueue = true
    )
    {
        AddSuccessCallback(callbackSuccess).AddFailureCallback(callbackFailure).AddProgressCallback(callbackProgress);
        ShouldUseQueue = shouldUseQueue;
        m_Attempts = 1;
        if (shouldUseQueue)
            RESTQueueLifeCycle.QueueCall(this);
        else
            ActualCall();
        return this;
    }

    internal void ActualCall()
    {
        CalledURL = m_Request.AddQueryTo(
            ShouldUseCacheBusting ? URLUtil.AppendQueryParams(URL, CACHE_BUSTER_KEY, $"{s_CacheBuster++}") : URL
        );
        m_Request.Authorize();
        PreSendHook();
        m_IsCalling = true;
        m_TimeoutStartTime = Time.RealtimeSinceStartup;
        m_TimeoutBytesMoved = 0;
        Log.Info(Line($"CALLING {CalledURL}{m_Request.DescribeForLog()}"));

        m_Transfer = OverrideBehaviour == RESTResponseOverrideBehaviour.NORMAL ? m_Request.Send(CalledURL) : null;
        m_ResponseData = new RESTResponseData(m_Transfer);
        if (m_Transfer is not null)
        {
            m_UpdateHandle.OnUpdate += MonitorTransfer;
            return;
        }
        if (OverrideBehaviour == RESTResponseOverrideBehaviour.FORCE_SUCCESS)
            OverridePopulateSuccessData(m_ResponseData);
        else
            OverridePopulateFailureData(m_ResponseData);
        m_UpdateHandle.CallLaterSeconds(OVERRIDE_DELAY_SECONDS, HandleResponse);
    }

    protected virtual void PreSendHook() { }

    /// <summary>Decides the outcome of an answer that came without an error.</summary>
    protected virtual bool ValidateResponseData(RESTResponseData data) => true;

    protected virtual void OverridePopulateSuccessData(RESTResponseData data) { }

    protected virtual void OverridePopulateFailureData(RESTResponseData data) { }

    protected virtual void PreDispatchSuccessHook(RESTResponseData data) { }

    protected virtual void PreDispatchFailureHook(RESTResponseData data) { }

    protected override void DisposeSelf()
    {
        m_UpdateHandle.Dispose();
        m_ResponseData.Dispose();
        m_Request.Authentication = null;
        OnSuccess = OnFailure = OnProgress = null;
        RESTQueueLifeCycle.Leave(this);
        base.DisposeSelf();
    }

    private string Line(string text) => $"[RESTService {GetType()}] - {text}";

    private T Allow<T>(string change, T value) =>
        m_IsCalling
            ? throw new InvalidOperationException(
                Line($"Cannot {change} while the Service is calling. Please set beforehand.")
            )
            : value;

    private void MonitorTransfer(object? sender, EventArgs e)
    {
        if (m_Transfer is not { IsDone: false } transfer)
        {
            HandleResponse();
            return;
        }
        OnProgress.Dispatch(this, m_EventArgs);
        // Bytes, not the fraction, which stays at 0 when the server has not announced a length.
        if (transfer.BytesSent + transfer.BytesReceived is var moved && moved > m_TimeoutBytesMoved)
        {
            m_TimeoutBytesMoved = moved;
            m_TimeoutStartTime = Time.RealtimeSinceStartup;
        }
        if (!IsDisposed && Time.RealtimeSinceStartup - m_TimeoutStartTime >= TimeoutSeconds)
            HandleTimeout();
    }

    private void HandleTimeout()
    {
        EndAttempt($"TIMEOUT on {CalledURL} This was attempt {m_Attempts} out of {MaxAttempts}");
        m_ResponseData.Dispose();
        if (m_Attempts++ < MaxAttempts)
            m_UpdateHandle.CallLaterSeconds(RetryTimeoutSeconds, ActualCall);
        else
            Finish(wasSuccessful: false);
    }

    private void HandleResponse()
    {
        if (
            m_ResponseData.responseHeaders?.GetValueOrDefault(RESTResponseData.RESPONSE_HEADER_STATUS)?.Split(' ')
                is [_, var token, ..]
            && int.TryParse(token, out var status)
        )
            StatusCode = status;
        var error = m_ResponseData.error;
        var hasError = !string.IsNullOrEmpty(error);
        EndAttempt(
            hasError
                ? $"ERROR on {CalledURL} Status Code: {StatusCode} WWW Error: {error}"
                : $"RESPONSE RECEIVED on {CalledURL} Status Code: {StatusCode}"
        );
        Finish(!hasError && ValidateResponseData(m_ResponseData));
    }

    private void EndAttempt(string outcome)
    {
        m_UpdateHandle.OnUpdate -= MonitorTransfer;
        m_IsCalling = false;
        DebugLog = Line(outcome);
        Log.Info(DebugLog);
    }

    private void Finish(bool wasSuccessful)
    {
        if (wasSuccessful)
            PreDispatchSuccessHook(m_ResponseData);
        else
            PreDispatchFailureHook(m_ResponseData);
        (wasSuccessful ? OnSuccess : OnFailure).Dispatch(this, m_EventArgs);
        Dispose();
    }
}
