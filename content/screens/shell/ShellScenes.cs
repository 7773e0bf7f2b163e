/*
 * Builds two scenes and hands them to the catalogue. The start scene gets the tagged roots, the
 * event system, three cameras and the application component. The reset scene gets a helper whose
 * target is the start scene, so a restart goes through the reset scene and back to the beginning.
 * START_SCENE both names the template and serves as the helper's target, which keeps the two in
 * step.
 */
namespace Corvane.Pallor.Content.Screens;

/// <summary>The scene that the game starts in, and the one that it passes through to restart.</summary>
internal sealed class ShellScenes : IContentSource
{
    private const string START_SCENE = "SceneStart";

    /// <summary>Beyond the nearest screen group, so that the groups' depths give their order.</summary>
    private const float INTERFACE_CAMERA_Z = -100;

    private const float VIEW_DISTANCE = 300;
    private const float BLOOM_THRESHOLD = 0.86f;
    private const float BLOOM_INTENSITY = 0.45f;

    /// <summary>
    /// The cast to int turns the position in this list into the camera's Depth: GAME is 0,
    /// INTERFACE 1, BLACK_OVERLAY 2. A higher depth draws later, so reordering the members reorders
    /// the picture.
    /// </summary>
    private enum CameraOrderEnum
    {
        GAME,
        INTERFACE,
        BLACK_OVERLAY,
    }

    public void AddTo(Catalogue catalogue)
    {
        catalogue.AddScene(StartScene());

        var reset = SceneObject.CreateTemplate(PallorApplication.RESET_SCENE);
        new SceneObject("Restart Helper", reset.Transform).AddComponent<VInAppRestartHelper>().SceneToLoadName =
            START_SCENE;
        catalogue.AddScene(reset);
    }

    private static SceneObject StartScene()
    {
        var scene = SceneObject.CreateTemplate(START_SCENE);
        Tagged("Interface Root", PallorApplication.TAG_UGUI_ROOT, scene);
        var gameRoot = Tagged("Game Root", PallorApplication.TAG_GAME_ROOT, scene);
        var eventSystem = Tagged("Event System", PallorApplication.TAG_EVENT_SYSTEM, scene);
        eventSystem.AddComponent<EventSystem>();

        var gameCamera = Tagged("Game Camera", PallorApplication.TAG_GAME_CAMERA, gameRoot);
        gameCamera.Add(
            new Camera
            {
                Depth = (int)CameraOrderEnum.GAME,
                Clear = CameraClearEnum.SKYBOX,
                BackgroundColor = Palette.NIGHT,
                FarClip = VIEW_DISTANCE,
            }
        );
        gameCamera.Add(new BloomPostProcess { m_Threshold = BLOOM_THRESHOLD, m_Intensity = BLOOM_INTENSITY });
        gameCamera.AddComponent<PostProcessToggle>();
        Models.FilmGrain.AddTo(gameCamera);

        var interfaceCamera = Tagged("Interface Camera", PallorApplication.TAG_UGUI_CAMERA, scene);
        // Clearing only depth leaves the game camera's picture standing beneath the interface; a
        // solid colour here would wipe it out, as the black overlay does.
        interfaceCamera.Add(Flat(CameraOrderEnum.INTERFACE, CameraClearEnum.DEPTH)).Transform.LocalPosition =
            new Vector3(0, 0, INTERFACE_CAMERA_Z);
        Tagged("Black Overlay", PallorApplication.TAG_BLACK_OVERLAY, scene)
            .Add(Flat(CameraOrderEnum.BLACK_OVERLAY, CameraClearEnum.SOLID_COLOR));

        // Comes last because the list refers to objects made above.
        new SceneObject("Pallor Application", scene.Transform)
            .AddComponent<PallorApplication>()
            .KeepAliveSceneObjects = [eventSystem, interfaceCamera];
        return scene;
    }

    private static SceneObject Tagged(string name, string tag, SceneObject parent) =>
        new(name, parent.Transform) { Tag = tag };

    /// <summary>A camera that sees nothing of the world.</summary>
    private static Camera Flat(CameraOrderEnum order, CameraClearEnum clear) =>
        new()
        {
            Depth = (int)order,
            Clear = clear,
            Orthographic = true,
            CullingMask = 0,
        };
}
