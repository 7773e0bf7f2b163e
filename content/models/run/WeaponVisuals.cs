/*
 * Goes through the weapon definitions in the app data and adds four prefabs and an icon for each
 * to the library that the definition names. The shape from WeaponModels is kept in two forms:
 * gripped at the origin for the held weapon, and centred for the thrown, display and pickup ones.
 * The icon is a picture of the finished display prefab, so that has to be built first.
 */
using Corvane.Pallor.Content.Packing;

namespace Corvane.Pallor.Content.Models;

/// <summary>Makes each weapon of the app data as a pickup, held, thrown, on display and as an icon.</summary>
public sealed class WeaponVisuals : IContentSource
{
    private const float ON_TRACK_SCALE = 1.35f;
    private const float PICKUP_SHARE_OF_HALO = 0.76f;
    private const float DISPLAY_SIZE = 0.62f;
    private const float ICON_SIZE = 200;

    /// <summary>The halo tells a pickup's size, and so its damage, from afar.</summary>
    private static readonly (string Color, float Size)[] s_Halos =
    [
        ("#7FE0FF", 1.8f),
        ("#9FFF8A", 2.1f),
        ("#FFD34D", 2.4f),
    ];

    public void AddTo(Catalogue catalogue)
    {
        var paint = Materials.Toon("weapon");
        var finePaint = Materials.Toon("weapon_display", 0.008f);
        foreach (
            var weapon in catalogue.AppData["GameDefinition"]![nameof(GameDefinitionVO.WeaponDefinitions)]!.AsArray()
        )
        {
            // Apart from "ID", the keys come from nameof, so the JSON names must match the members
            // of WeaponDefinitionVO.
            string Text(string key) => (string)weapon![key]!;
            var library = catalogue.Library(Text(nameof(WeaponDefinitionVO.AssetLibrary)));
            // The visual is named after the key's file name, while the library gets the whole key.
            // The visual is returned because the pickup is still being changed after it was added.
            SceneObject Add<T>(string key, Shape shape, Material material)
                where T : Component, new()
            {
                var visual = ItemVisuals.Visual<T>(Path.GetFileNameWithoutExtension(key));
                shape.AddTo(visual, "Model", material);
                library.Add(key, visual);
                return visual;
            }

            var gripped = WeaponModels.Of(Text("ID"));
            var centred = gripped.At(-gripped.Bounds.Center);
            var extent = centred.Bounds.Size;
            // Measured before the roll: 0.4 wide and 0.9 high is slender, as 0.9 > 0.6, while 0.6
            // by 0.8 is not.
            bool isSlender = extent.Y > 1.5f * extent.X;
            var shown = isSlender ? centred.Roll(28) : centred;

            string thrownKey = Text(nameof(WeaponDefinitionVO.VisualPrefabID));
            Add<ActorVisual>(thrownKey, centred.Scale(ON_TRACK_SCALE), paint);
            Add<TertiaryVisual>(Text(nameof(WeaponDefinitionVO.HoldingWeaponPrefabID)), ClearOfTheFace(gripped), paint);
            var display = Add<ActorVisual>(
                Text(nameof(WeaponDefinitionVO.DisplayPrefabID)),
                shown.Scale(DISPLAY_SIZE / Math.Max(extent.X, extent.Y)),
                finePaint
            );
            // The size serves as an index, so s_Halos needs one entry per size, in the enum's
            // order.
            var (color, size) = s_Halos[(int)WeaponConstants.GetSizeForID(Text(nameof(WeaponDefinitionVO.Size)))];
            // The weapon's diagonal fills 76% of the halo: an extent of 0.6 by 0.8 has a diagonal
            // of 1, so with a halo of 2.4 the scale is 1.824.
            var pickup = Add<ActorVisual>(
                thrownKey.Replace(".prefab", "_Pickup.prefab"),
                shown.Scale(size * PICKUP_SHARE_OF_HALO / new Vector2(extent.X, extent.Y).Length()),
                paint
            );
            pickup.Transform.GetChild(0).SceneObject.AddComponent<PickupShowcase>();
            // Must come before the loop below, which lifts model and halo alike by 0, 0.15 or 0.3.
            RunEffects.AddHalo(pickup.Transform, color, size);
            // Big things float higher, clear of the ground.
            foreach (var part in pickup.Transform.Children)
                part.LocalPosition = Vector3.Up * (size - s_Halos[0].Size) / 2;
            library.AddSprite(
                Text(nameof(WeaponDefinitionVO.IconName)),
                Studio.Shoot(
                    display,
                    new Shot(ICON_SIZE, ICON_SIZE)
                    {
                        Yaw = 20,
                        Pitch = 14,
                        Outline = 5,
                    }
                )
            );
        }
    }

    /// <summary>A bulky weapon is held smaller and by its inner edge.</summary>
    private static Shape ClearOfTheFace(Shape gripped)
    {
        const float ROOM_BESIDE_THE_HEAD = 0.3f;
        // A left edge at x -0.45 gives an overlap of 0.15, so the shape moves by 0.25 to -0.2 and
        // shrinks to -0.17. An edge at -0.3 or nearer changes nothing.
        float overlap = -gripped.Bounds.Min.X - ROOM_BESIDE_THE_HEAD;
        return overlap > 0 ? gripped.At(0.1f + overlap, 0, 0).Scale(0.85f) : gripped;
    }
}
