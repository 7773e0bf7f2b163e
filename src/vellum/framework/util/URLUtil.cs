namespace Vellum.Framework;

/// <summary>Builds and takes apart query strings; nothing is escaped or unescaped here.</summary>
public static class URLUtil
{
    public static string GetNextQueryParamSeparator(string url) => url.Contains('?') ? "&" : "?";

    public static string AppendQueryParams(string url, string key, string value) =>
        $"{url}{GetNextQueryParamSeparator(url)}{key}={value}";

    public static string AppendQueryParams(string url, IEnumerable<KeyValuePair<string, string>> qParams) =>
        qParams.Aggregate(url, (text, pair) => AppendQueryParams(text, pair.Key, pair.Value));

    public static string? GetQueryStringFromURL(string? url) => url?.Split('?', 2) is [_, var query] ? query : null;

    public static Dictionary<string, string> GetQueryParamsFromQueryString(string? queryString)
    {
        Dictionary<string, string> parameters = [];
        foreach (var part in queryString?.Split('&') ?? [])
        {
            if (part.Split('=') is [var key, var value])
                parameters[key] = value;
        }
        return parameters;
    }

    public static Dictionary<string, string> GetQueryParamsFromURL(string? url) =>
        GetQueryParamsFromQueryString(GetQueryStringFromURL(url));

    /// <summary>The text between the last slash and the query; null for an address without a query.</summary>
    public static string? GetLastURLSegment(string? url) =>
        url?.Split('/') is [_, .., var last] && last.Split('?', 2) is [var segment, _] ? segment : null;
}
