namespace Corvane.Engine.Rendering;

/// <summary>What all cameras share.</summary>
public static class RenderSettings
{
    /// <summary>The sky of cameras that clear to it, which also gives them their haze.</summary>
    public static Material? Skybox { get; set; }
}
