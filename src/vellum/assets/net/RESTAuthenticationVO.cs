namespace Vellum.Assets;

/// <summary>A login for a request; deliberately no record, whose text form would show the password.</summary>
public sealed class RESTAuthenticationVO(RESTAuthenticationType type, string username, string password)
{
    public RESTAuthenticationType Type { get; } = type;

    public string Username { get; } = username;

    public string Password { get; } = password;
}
