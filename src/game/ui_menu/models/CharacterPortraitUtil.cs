/*
 * Keeps rendered character pictures on disk, together with a JSON record of the costume each
 * character was rendered in. CreateAllMissingPortraits comes first: it loads that record and
 * renders every character whose picture is missing, damaged or in another costume than the active
 * one. A render spawns a model, gathers its pictures in memory as PNG bytes, writes them in one
 * batch and only then updates the record. A request for a picture that is still being rendered
 * waits for that render; otherwise the file is read.
 */
using System.Text;

namespace Corvane.Pallor.UIMenu;

/// <summary>Renders each character in the chosen costume, keeps the pictures on disk and serves them to the interface.</summary>
public static class CharacterPortraitUtil
{
    public const string PORTRAIT_ROOT = "CharacterPortraits/";
    public const string PORTRAIT_EXT = ".png";
    public const string DATA_FILE_NAME = "SkinData.txt";

    /// <summary>
    /// An entry lives from the request until the render's results have been handled, so its
    /// presence means that a render is in progress. A character has at most one.
    /// </summary>
    private static readonly Dictionary<CharacterEnum, PortraitCreationData> s_ActivePortraitCreationDataMap = [];
    /// <summary>
    /// Null until LoadSkinData first runs; from then on an object, though empty until the file has
    /// been read.
    /// </summary>
    private static SkinData? s_SkinData;

    /// <summary>Loads the record of what each picture shows, and renders those that are missing or out of date.</summary>
    public static void CreateAllMissingPortraits(Action? onCompleteCallback)
    {
        // A render that a restart cut short would otherwise refuse the new one for ever.
        s_ActivePortraitCreationDataMap.Clear();
        LoadSkinData(() =>
        {
            // HasPortraits comes first, so only a file that exists and shows the right costume is
            // opened for the damage check. ToList fixes the result: a lazy query would repeat the
            // file checks for the count and again for the loop.
            var missing = CharacterConstants
                .CHARACTER_ORDER.Where(character => !HasPortraits(character) || IsPortraitDamaged(character))
                .Reverse()
                .ToList();
            int remaining = missing.Count;
            // With nothing to render, no completion would ever count down to zero, so the caller
            // is told here.
            if (remaining == 0)
                UpdateHandle.CallNextFrame(onCompleteCallback);

            foreach (var character in missing)
                CreatePortraits(
                    character,
                    User.GetActiveCharacterSkin(character),
                    () =>
                    {
                        if (--remaining == 0)
                            onCompleteCallback.Dispatch();
                    }
                );
        });
    }

    public static void CreatePortraits(CharacterEnum characterType, string? skinID, Action? onCompleteCallback)
    {
        Log.Info("CreatePortraits " + characterType);
        // The costume is fixed at the request, so the record later names what was rendered even if
        // the active costume has changed since.
        var creation = new PortraitCreationData(skinID) { OnCompleteCallback = onCompleteCallback };
        if (!s_ActivePortraitCreationDataMap.TryAdd(characterType, creation))
        {
            Log.Error($"Portraits are already being created for {characterType}");
            return;
        }

        var model = Spawn<CharacterPortraitUIModel>("CharacterPortraitUIModel_VProc.prefab");
        model.OnPortraitCreated += HandleOnPortraitCreated;
        model.OnComplete += HandleOnAllPortraitsCreated;
        model.CreatePortraits(characterType, skinID);
    }

    /// <summary>
    /// Looks only for the DEFAULT picture and compares the recorded costume with the active one. A
    /// character without a record yields null, which matches only the default look: with a file but
    /// no record, an active costume of null gives true and any other gives false.
    /// </summary>
    public static bool HasPortraits(CharacterEnum characterType)
    {
        if (s_SkinData == null)
        {
            Log.Error("Unable to determine if character portraits are valid before calling LoadSkinData()");
            return false;
        }

        return File.Exists(GetPortraitPath(characterType, CharacterPortraitEnum.DEFAULT))
            && User.GetActiveCharacterSkin(characterType)
                == s_SkinData.SkinMap.GetValueOrDefault(CharacterConstants.GetIDForType(characterType));
    }

    /// <summary>Delivers, on a later frame, a new texture that the caller owns, or the shared white one if there is no picture.</summary>
    public static void GetPortrait(
        CharacterEnum characterType,
        CharacterPortraitEnum portraitType,
        Action<Texture> callback
    )
    {
        // Joins the callbacks of the running render, so the read starts only after the write has
        // ended. If the render produced nothing, the read still runs and ends in an older picture
        // or the white texture.
        if (s_ActivePortraitCreationDataMap.TryGetValue(characterType, out var creation))
            creation.OnCompleteCallback += () => GetPortraitInternal(characterType, portraitType, callback);
        else if (HasPortraits(characterType))
            UpdateHandle.CallNextFrame(() => GetPortraitInternal(characterType, portraitType, callback));
        else
        {
            Log.Error($"Portraits for {characterType} not found, call `CreatePortraits` first");
            UpdateHandle.CallNextFrame(() => callback(Texture.White));
        }
    }

    public static void GetPortraitSprite(
        CharacterEnum characterType,
        CharacterPortraitEnum portraitType,
        Action<Sprite> callback
    ) => GetPortrait(characterType, portraitType, texture => callback(Sprite.Create(texture)));

    /// <summary>Hides the image until the portrait arrives; the image then owns it.</summary>
    public static void AssignPortraitSprite(
        Image image,
        CharacterEnum characterType,
        CharacterPortraitEnum portraitType
    )
    {
        image.Enabled = false;
        GetPortraitSprite(
            characterType,
            portraitType,
            sprite =>
            {
                // The image may be destroyed during the wait. No PortraitOwner holds the texture
                // yet, so it has to be freed here.
                if (image.IsDestroyed)
                {
                    PortraitOwner.Free(sprite.Texture);
                    return;
                }

                // The new sprite goes in before Hold frees the previous texture; the other way
                // round, the image would still refer to a destroyed one.
                image.Enabled = true;
                image.Sprite = sprite;
                (image.GetComponent<PortraitOwner>() ?? image.SceneObject.AddComponent<PortraitOwner>()).Hold(
                    sprite.Texture
                );
            }
        );
    }

    /// <summary>A picture that was cut short or overwritten lacks the chunk that ends every PNG.</summary>
    private static bool IsPortraitDamaged(CharacterEnum characterType)
    {
        string path = GetPortraitPath(characterType, CharacterPortraitEnum.DEFAULT);
        byte[] bytes = [];
        StoredData.TryRead("portrait", () => bytes = File.ReadAllBytes(path));
        // Matches the last eight bytes: the chunk's type and the four checksum bytes after it.
        // Shorter content fails, as does the empty array left when the read assigns nothing, and
        // the character is then rendered again.
        return bytes is not [.., (byte)'I', (byte)'E', (byte)'N', (byte)'D', _, _, _, _];
    }

    private static void GetPortraitInternal(
        CharacterEnum characterType,
        CharacterPortraitEnum portraitType,
        Action<Texture> callback
    ) =>
        Read(
            GetPortraitPath(characterType, portraitType),
            bytes =>
            {
                var texture = new Texture { Mipmaps = true };
                callback(bytes != null && texture.LoadImage(bytes) ? texture : Texture.White);
            }
        );

    private static void HandleOnPortraitCreated(
        CharacterEnum characterType,
        CharacterPortraitEnum portraitType,
        Texture portrait
    )
    {
        s_ActivePortraitCreationDataMap[characterType].ImageDataMap[GetPortraitPath(characterType, portraitType)] =
            portrait.EncodeToPng();
        portrait.Destroy();
    }

    private static void HandleOnAllPortraitsCreated(CharacterEnum characterType)
    {
        var creation = s_ActivePortraitCreationDataMap[characterType];
        if (creation.ImageDataMap.Count == 0)
        {
            Finish();
            return;
        }

        Write(
            creation.ImageDataMap,
            wasWritten =>
            {
                // The record changes only once the pictures are on disk. A failed write leaves the
                // old entry, so a newly chosen costume still counts as missing at the next check.
                if (!wasWritten || s_SkinData == null)
                {
                    Finish();
                    return;
                }

                s_SkinData.SkinMap[CharacterConstants.GetIDForType(characterType)] = creation.SkinID;
                SaveSkinData(s_SkinData, Finish);
            }
        );

        void Finish()
        {
            // Removed before the callbacks run, so that one of them can start another render of
            // this character without being refused.
            s_ActivePortraitCreationDataMap.Remove(characterType);
            creation.OnCompleteCallback.Dispatch();
        }
    }

    private static void LoadSkinData(Action onComplete)
    {
        // Assigned before the read and captured in a local: HasPortraits can answer at once, and a
        // late read fills the object of its own call, not one that a newer call has put in its
        // place.
        var skinData = s_SkinData = new SkinData();
        if (!File.Exists(GetDataFilePath()))
        {
            onComplete();
            return;
        }

        Read(
            GetDataFilePath(),
            bytes =>
            {
                // A record that cannot be read counts as empty.
                if (bytes != null)
                    StoredData.TryRead(
                        "portrait record",
                        () => skinData.Serialization.DeserializeFromJSONString(Encoding.UTF8.GetString(bytes))
                    );
                onComplete();
            }
        );
    }

    private static void SaveSkinData(SkinData skinData, Action onComplete) =>
        Write(
            new() { [GetDataFilePath()] = Encoding.UTF8.GetBytes(skinData.Serialization.SerializeToJSONString()) },
            _ => onComplete()
        );

    private static void Read(string path, Action<byte[]?> onComplete)
    {
        var command = new LoadFromDiskCommand(path);
        command.OnComplete += (_, _) => onComplete(command.GetFileData(path));
        command.Execute();
    }

    private static void Write(Dictionary<string, byte[]> files, Action<bool> onComplete)
    {
        var command = new SaveToDiskCommand(files);
        command.OnComplete += (_, _) => onComplete(command.WasSuccessful);
        command.Execute();
    }

    /// <summary>
    /// For the ID hero in QA, the DEFAULT picture is CharacterPortraits/QA/hero_DEFAULT.png below
    /// the persistent data folder.
    /// </summary>
    private static string GetPortraitPath(CharacterEnum characterType, CharacterPortraitEnum portraitType) =>
        $"{GetFolder()}{CharacterConstants.GetIDForType(characterType)}_{portraitType}{PORTRAIT_EXT}";

    private static string GetDataFilePath() => GetFolder() + DATA_FILE_NAME;

    private static string GetFolder() => $"{Device.PersistentDataPath}/{PORTRAIT_ROOT}{GetEnvironmentPath()}";

    private static string GetEnvironmentPath() =>
        Application.Environment switch
        {
            EnvironmentEnum.DEV => "DEV/",
            EnvironmentEnum.QA => "QA/",
            EnvironmentEnum.PROD => "",
            var other => throw new NotSupportedException("Failed to get portrait path for environment " + other),
        };

    /// <summary>The costume that each character's picture shows; null is the default look.</summary>
    private sealed class SkinData : VAbstractDataVO
    {
        public Dictionary<string, string?> SkinMap { get; private set; } = [];

        protected override void SerializeProperties() => Serialization.SerializeDictionary(nameof(SkinMap), SkinMap);

        protected override void DeserializeProperties() =>
            SkinMap = Serialization.DeserializeDictionary<string?>(nameof(SkinMap));
    }

    /// <summary>One render in progress.</summary>
    private sealed record PortraitCreationData(string? SkinID)
    {
        public Action? OnCompleteCallback { get; set; }

        public Dictionary<string, byte[]> ImageDataMap { get; } = [];
    }
}
