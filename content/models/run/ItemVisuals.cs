/*
 * Fills the common library with the looks of four soup sizes, health, the bomb and the spikes.
 * AddTo makes one atlas material, and its local Add turns a shape from ItemModels into a visual
 * with that material and registers it. Effects and the multiplier label are then attached to the
 * visual that Add returns. Visual is public and makes a root for any component type.
 */
using Corvane.Pallor.Content.Packing;

namespace Corvane.Pallor.Content.Models;

/// <summary>The pooled looks of soup, health, the bomb and the spikes.</summary>
public sealed class ItemVisuals : IContentSource
{
    public const string COMMON_LIBRARY = "LibraryGPCommon";

    private const string ATLAS = "Common_Items_Atlas";

    public void AddTo(Catalogue catalogue)
    {
        var library = catalogue.Library(COMMON_LIBRARY);
        // One material serves all the models here, and it is stored in the library beside the
        // prefabs that use it.
        var paint = Materials.Toon(ATLAS);
        library.Add($"{ATLAS}.mat", paint);

        SceneObject Add(string name, Shape shape, string meshName = "Model")
        {
            var visual = Visual<ActorVisual>($"Visual_{name}");
            shape.AddTo(visual, meshName, paint);
            library.Add($"{visual.Name}.prefab", visual);
            return visual;
        }

        // The cans pass a mesh name taken from Pickup instead of "Model"; the constant keeps the
        // child's name in step with that class.
        RunEffects.AddLuckPuff(Add("Soup_X1", ItemModels.SoupCan, Pickup.TALLOW_SOUP_MESH_RENDERER_NAME).Transform);
        // Dearer soup is larger as well as differently coloured: the x6 can is 0.74 * 1.5 = 1.11
        // tall. The label colour is also used for the halo.
        foreach (
            var (worth, label, scale) in new[] { (2, "#3FC9A0", 1.2f), (4, "#4FA8FF", 1.35f), (6, "#C46BFF", 1.5f) }
        )
            AddMultiplier(
                Add(
                    $"Soup_X{worth}",
                    ItemModels.Can(label).Scale(scale),
                    Pickup.TALLOW_SOUP_MESH_RENDERER_NAME
                ).Transform,
                worth,
                label
            );

        var health = Add("Health", ItemModels.Heart.Scale(1.25f)).Transform;
        // Child 0 is the model that Add has just attached, so this must stay ahead of anything
        // that could put another child first.
        health.GetChild(0).SceneObject.AddComponent<PickupShowcase>();
        RunEffects.AddHalo(health, "#FFC4DA", 1.9f);
        // The tip of the fuse: (0.16, 0.86) rolled by -18 degrees is about (0.42, 0.77), and the
        // lift of 0.5 gives 1.27. Change the bomb's fuse and this must follow.
        RunEffects.AddFuseSparks(Add("Bomb", ItemModels.Bomb).Transform).LocalPosition = new Vector3(0.42f, 1.27f, 0);
        Add("Spikes", ItemModels.Spikes);
    }

    /// <summary>The root of a pooled look.</summary>
    public static SceneObject Visual<T>(string name)
        where T : Component, new() => SceneObject.CreateTemplate(name).AddComponent<T>().SceneObject;

    /// <summary>
    /// Halo and label are both children of the billboard, so they move with it. The billboard is
    /// given the label twice, as a transform and as a text, besides its glow.
    /// </summary>
    private static void AddMultiplier(Transform soup, int worth, Ink color)
    {
        var billboard = new SceneObject("Multiplier", soup).AddComponent<TallowSoupMultiplierBillboard>();
        billboard.m_Glow = RunEffects.AddHalo(billboard.Transform, color, 2.1f);

        var label = new SceneObject("Label", billboard.Transform).AddComponent<WorldText>();
        label.Transform.LocalPosition = Vector3.Back * 0.7f;
        (label.Text, label.Font, label.FontSize) = ($"x{worth}", Screens.Lettering.TextFont, 0.7f);
        (label.BoxSize, label.Alignment) = (new Vector2(2.6f), AlignmentEnum.UPPER_CENTER);
        (label.OutlineWidth, label.OutlineColor) = (0.06f, Color.Hex("#1B1633"));
        (billboard.m_Multiplier, billboard.m_MultiplierLbl) = (label.Transform, label);
    }
}
