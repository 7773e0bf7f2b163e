using System.Globalization;

namespace Corvane.Pallor.App;

/// <summary>Short ways to what the application owns. All of the game's code sees them without a using.</summary>
internal static class AppServices
{
    public static PallorApplication Application => PallorApplication.Instance;

    public static UserVO User => Application.UserVO;

    public static GameDefinitionVO Definitions => Application.AppDataVO.GameDefinition;

    public static string Copy(string key) => Application.LocaleManager.GetCopy(key);

    public static string Copy(string key, params object[] values) =>
        string.Format(CultureInfo.CurrentCulture, Copy(key), values);

    /// <summary>Makes a copy of a prefab, which the caller owns, and puts it under the parent as it was laid out.</summary>
    public static T Spawn<T>(string prefabID, Transform? parent = null)
        where T : Component
    {
        var component = AssetManager.Instance.CreateUnmanagedComponent<T>(prefabID);
        if (parent != null)
            component.Transform.SetParent(parent, false);
        return component;
    }

    public static SpriteAtlasLookup Sprites(string lookupID) =>
        AssetManager.Instance.GetManagedComponent<SpriteAtlasLookup>(lookupID);
}
