namespace Corvane.Pallor.App;

/// <summary>The screen's shape and density, measured once, and the touch thresholds that follow from them.</summary>
public static class ScreenUtil
{
    private const float SWIPE_THRESHOLD_INCHES = 0.05f;
    private const float DEFAULT_PIXEL_DRAG_THRESHOLD = 5;
    private const float MEDIUM_DEVICE_DPI = 233;
    private const float GRAPHICS_ASPECT_RATIO_THRESHOLD = 0.65625f;

    // An explicit constructor runs at first use and no earlier, by which time there is a screen.
    static ScreenUtil()
    {
        AspectRatio = (float)Screen.Width / Screen.Height;
        DPI = MeasureDPI();
    }

    public static float AspectRatio { get; }

    public static float DPI { get; }

    /// <summary>The length of a swipe in pixels.</summary>
    public static float SwipeThreshold => DPI * SWIPE_THRESHOLD_INCHES;

    public static int EventSystemPixelDragThreshold =>
        Maths.RoundToInt(
            MathF.Max(DEFAULT_PIXEL_DRAG_THRESHOLD, DPI * DEFAULT_PIXEL_DRAG_THRESHOLD / MEDIUM_DEVICE_DPI)
        );

    public static bool IsAboveGraphicsThreshold => AspectRatio >= GRAPHICS_ASPECT_RATIO_THRESHOLD;

    private static float MeasureDPI()
    {
        if (Screen.Dpi != 0 || IAndroidBridge.Current is not { } android)
        {
            Log.Info($"[DPI] {Screen.Dpi}");
            return Screen.Dpi;
        }
        using var activity = android.GetCurrentActivity();
        using var windowManager = activity.Call<IAndroidObject>("getWindowManager");
        using var display = windowManager.Call<IAndroidObject>("getDefaultDisplay");
        using var metrics = android.CreateObject("android.util.DisplayMetrics");
        display.Call("getMetrics", metrics);
        var dpi = (metrics.GetField<float>("xdpi") + metrics.GetField<float>("ydpi")) / 2;
        Log.Info($"[DPI] Falling back on Android (xdpi+ydpi)/2 = {dpi}");
        return dpi;
    }
}
