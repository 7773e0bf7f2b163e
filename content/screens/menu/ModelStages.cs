/*
 * Sets up small scenes, each with its own camera, for drawing models in the menus. AddTo makes
 * them through Stage, which places a template's root at a given height; Row adds the model root
 * and camera rail for the two lists. A View ties a picture's height in canvas units to a span in
 * world units. Both its camera and the carousel spacings are computed from that span, so they
 * change together.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The cameras that draw the menus' live models, each far from the track and from the others.</summary>
public sealed class ModelStages : IContentSource
{
    private const float CAMERA_DISTANCE = 6;
    private const float PORTRAIT_FIELD_OF_VIEW = 20;

    public static View Character { get; } = new(Height: 1080, Span: 3.2f, AimY: 1.44f);

    public static View Costumes { get; } = new(Height: 1030, Span: 3.05f, AimY: 1.4f);

    public static View Weapons { get; } = new(Height: 1150, Span: 2, AimY: 0);

    /// <summary>The carousel step that keeps each element under its model.</summary>
    public static float CostumeSpacing =>
        CharacterSkinUIModelList.MODEL_SPACING_MULTIPLIER * Kit.SCREEN_WIDTH / Costumes.Span;

    public static float WeaponSpacing =>
        WeaponSkinUIModelList.MODEL_SPACING_MULTIPLIER * Kit.MAX_SCREEN_WIDTH / Weapons.Span;

    public void AddTo(Catalogue catalogue)
    {
        // The stages at -1000, -1100 and -1200 are 100 apart, while a camera sees no further than
        // 20, so none of these catches another's models.
        var single = Stage<CharacterSelectUIModel>("CharacterSelectUIModel", -1000);
        single.m_Camera = Character.AddCamera(single.Transform);
        catalogue.AddPrefab(single);
        catalogue.AddPrefab(Row<CharacterSkinUIModelList>("CharacterSkinUIModelList", -1100, Costumes));
        catalogue.AddPrefab(Row<WeaponSkinUIModelList>("WeaponSkinUIModelList", -1200, Weapons));

        var portrait = Stage<CharacterPortraitUIModel>("CharacterPortraitUIModel", 0);
        portrait.m_CameraRoot = new SceneObject("CameraRoot", portrait.Transform).Transform;
        portrait.m_Camera = ClearCamera(portrait.m_CameraRoot);
        portrait.m_Camera.FieldOfView = PORTRAIT_FIELD_OF_VIEW;
        catalogue.AddPrefab(portrait);
    }

    private static T Stage<T>(string name, float y)
        where T : Component, new()
    {
        var root = SceneObject.CreateTemplate(name);
        root.Transform.LocalPosition = new Vector3(0, y, 0);
        return root.AddComponent<T>();
    }

    private static T Row<T>(string name, float y, View view)
        where T : AbstractSkinUIModelList, new()
    {
        var list = Stage<T>(name, y);
        list.m_ModelRoot = new SceneObject("Models", list.Transform).Transform;
        // A rail of its own lets the camera travel past the models while its tilt and offset,
        // which are local to the rail, stay as they are.
        list.m_CameraRail = new SceneObject("Rail", list.Transform).Transform;
        list.m_Camera = view.AddCamera(list.m_CameraRail);
        return list;
    }

    private static Camera ClearCamera(Transform parent)
    {
        var camera = new SceneObject("Camera", parent).AddComponent<Camera>();
        (camera.Clear, camera.BackgroundColor, camera.FarClip) = (CameraClearEnum.SOLID_COLOR, Color.Clear, 20);
        return camera;
    }

    /// <summary>A picture so many canvas units high that spans so many of the world's, without perspective.</summary>
    public sealed record View(float Height, float Span, float AimY)
    {
        /// <summary>
        /// Degrees of tilt, shared by FloorY and AddCamera so that the two agree. For Character,
        /// FloorY is -1.44 * 0.990 * 1080 / 3.2, about -481.
        /// </summary>
        private const float PITCH = 8;

        /// <summary>Where a model's feet are, from the middle of the picture.</summary>
        public float FloorY => -AimY * MathF.Cos(PITCH * Maths.DEG_TO_RAD) * Height / Span;

        public Camera AddCamera(Transform parent)
        {
            var camera = ClearCamera(parent);
            (camera.Orthographic, camera.OrthographicSize) = (true, Span / 2);
            var tilt = camera.Transform.LocalRotation = Quaternion.Euler(PITCH, 0, 0);
            // Stepping back along the tilted axis from the point at AimY keeps that point in the
            // middle of the picture. Without perspective the distance doesn't change the scale,
            // but it has to stay below the far clip of 20.
            camera.Transform.LocalPosition = Vector3.Up * AimY + tilt * Vector3.Back * CAMERA_DISTANCE;
            return camera;
        }
    }
}
