/*
 * Applies a costume to a character that is already in the scene. ApplySkin looks the costume up by
 * ID and branches on its type. A gold costume keeps the model and, once the gold library has
 * loaded, replaces its materials with gilded copies. Any other costume has its prefab created, the
 * weapon slots moved across to it, and its children put under the existing body object, which
 * therefore survives the swap. Both routes finish asynchronously and check that their object is
 * still alive before touching it.
 */
namespace Corvane.Pallor.Run;

/// <summary>Dresses a character's model in a costume, by swapping its bones and meshes or by gilding it.</summary>
public static class CharacterSkinUtil
{
    public const string GOLD_LIBRARY = "LibraryGoldMaterial";
    public const string GOLD_MATERIAL_SUFFIX = " (Gold)";

    private const string GOLD_SHADER_NAME = Shader.GOLD;
    private const string GOLD_REFLECTION = "GoldReflection.png";

    private static readonly int GOLD_REFLECTION_MAP_PROP_ID = Shader.PropertyToID("_CubeMap");

    /// <summary>Calls back a frame later at the earliest, and never if the model is destroyed first.</summary>
    public static void ApplySkin(ActorVisual characterVisual, string? skinID, Action? onComplete)
    {
        if (string.IsNullOrEmpty(skinID))
        {
            // With no costume to apply, the callback is still put off to the next frame, so it
            // does not run inside the caller's own call.
            UpdateHandle.CallNextFrame(onComplete);
            return;
        }

        var skin = Definitions.GetCharacterSkinDefinitionByID(skinID);
        if (skin.Type == CharacterSkinTypeEnum.GOLD)
            MakeGold(characterVisual, onComplete);
        else
            SwapModel(characterVisual, skin, onComplete);
    }

    private static void SwapModel(ActorVisual visual, CharacterSkinDefinitionVO skin, Action? onComplete)
    {
        var model = AssetManager.Instance.CreateUnmanagedComponent<Transform>(skin.ModelPrefabID);
        var body = visual
            .GetComponentsInChildren<Animator>()
            .First(animator => animator.SceneObject.Tag == Character.BODY_TAG)
            .SceneObject;
        // The slots have to leave the old bones first, because ReplaceChildObjects destroys
        // whatever is still below the old root.
        TransferWeaponSlots(body.Transform, model);
        ReplaceChildObjects(body.Transform, model);

        // Switching the body off and on again makes its animator bind to the new bones.
        UpdateHandle.CallNextFrame(() =>
        {
            if (!body.IsAlive())
                return;
            body.SetActive(false);
            UpdateHandle.CallNextFrame(() =>
            {
                if (!body.IsAlive())
                    return;
                body.SetActive(true);
                onComplete?.Invoke();
            });
        });
    }

    /// <summary>All slots share one parent, which every costume has at the same place in its tree.</summary>
    private static void TransferWeaponSlots(Transform oldRoot, Transform newRoot)
    {
        // Climbs to the old root, then descends the new tree by the same sibling indices. A bone
        // that is child 2 of the root's child 0 maps to newRoot.GetChild(0).GetChild(2).
        Transform CounterpartOf(Transform bone) =>
            bone == oldRoot ? newRoot : CounterpartOf(bone.Parent!).GetChild(bone.SiblingIndex);

        var slots = oldRoot.GetComponentsInChildren<CharacterWeaponHoldingSlot>();
        // Looked up before any slot moves, while the old tree still has its indices. The model
        // needs at least one slot.
        var hand = CounterpartOf(slots[0].Transform.Parent!);
        foreach (var slot in slots)
            slot.Transform.SetParent(hand, false);
    }

    private static void ReplaceChildObjects(Transform oldRoot, Transform newRoot)
    {
        while (oldRoot.ChildCount > 0)
        {
            var child = oldRoot.GetChild(oldRoot.ChildCount - 1);
            // Detaching lowers ChildCount at once, so the loop ends even if Destroy takes effect
            // later.
            child.SetParent(null);
            child.SceneObject.Destroy();
        }
        // Taking child 0 each time keeps the children in their order.
        while (newRoot.ChildCount > 0)
            newRoot.GetChild(0).SetParent(oldRoot, false);
        newRoot.SceneObject.Destroy();
    }

    private static void MakeGold(ActorVisual visual, Action? onComplete)
    {
        var loader = new LibraryLoader([GOLD_LIBRARY]);
        loader.OnLoadComplete += () =>
        {
            if (visual.IsAlive())
                HandleOnGoldLibraryLoaded(visual, onComplete);
            loader.Dispose();
        };
        loader.Load();
    }

    private static void HandleOnGoldLibraryLoaded(ActorVisual visual, Action? onComplete)
    {
        var reflection = AssetManager.Instance.CreateUnmanagedAsset<Texture>(GOLD_REFLECTION);
        // Each renderer gets a new array of new materials, so other users of the shared originals
        // keep their look.
        foreach (var renderer in visual.GetComponentsInChildren<SkinnedMeshRenderer>())
            renderer.SharedMaterials = Array.ConvertAll(
                renderer.SharedMaterials,
                material => Gild(material, reflection)
            );
        onComplete?.Invoke();
    }

    private static Material Gild(Material material, Texture reflection)
    {
        var gold = new Material(Shader.Find(GOLD_SHADER_NAME))
        {
            Name = material.Name + GOLD_MATERIAL_SUFFIX,
            MainTexture = material.MainTexture,
            MainTextureScale = material.MainTextureScale,
            MainTextureOffset = material.MainTextureOffset,
        };
        gold.SetTexture(GOLD_REFLECTION_MAP_PROP_ID, reflection);
        gold.SetFloat(Shader.OUTLINE, material.GetFloat(Shader.OUTLINE));
        return gold;
    }
}
