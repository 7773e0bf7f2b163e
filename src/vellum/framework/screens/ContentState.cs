namespace Vellum.Framework;

/// <summary>Where a screen is between being created and having left.</summary>
public enum ContentState
{
    Initializing,
    PlayingIn,
    PlayedIn,
    PlayingOut,
    PlayedOut,
}
