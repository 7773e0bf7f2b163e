/*
 * Shows the amounts earned by a kill as one or two animated rows held in place before the camera.
 * SetRewardAmounts has to come before Play, because it fills the rows and switches off those with
 * nothing to show, and Animate builds its sequence from the rows left on. While the sequence runs,
 * FaceCamera repositions the pop-up on each late update; at the end the update handle is disposed
 * and completion is dispatched.
 */
using System.Globalization;

namespace Corvane.Pallor.Minions;

/// <summary>The pop-up that shows what a kill has earned. It only shows; the spawn manager does the crediting.</summary>
public sealed class MinionRewardEffect : AbstractEffect
{
    private const string REWARD_XP_TEXT = "XP<color=#fff>{0}</color>";
    /// <summary>
    /// The markup in REWARD_XP_TEXT that takes no room on screen: 12 characters for the opening tag
    /// and 8 for the closing one. For an amount written as 250 the string has 25 characters, of
    /// which 5 show. Change the two constants together.
    /// </summary>
    private const int REWARD_EXPERIENCE_LETTER_REMOVE_COUNT = 20;
    private const float REWARD_HEIGHT_START = 0.5f;
    private const float REWARD_PARTICLE_START_TIME = 0.25f;
    private const float REWARD_EXPERIENCE_START_TIME = 0.6f;
    private const float VIEW_DISTANCE = 10;

    [Stored]
    internal Transform m_VisualElements = null!;

    [Stored]
    internal ParticleSystem m_StarParticleSystem = null!;

    [Stored]
    internal MinionRewardRow m_TallowSoupRoot = null!;

    [Stored]
    internal MinionRewardRow m_ExperienceRoot = null!;

    private Sequence? m_PlaySequence;
    private UpdateHandle? m_UpdateHandle;
    private Transform m_Camera = null!;
    private Vector3 m_PlaceInView;

    public bool TallowSoupEnabled => m_TallowSoupRoot.SceneObject.ActiveSelf;
    public bool ExperienceEnabled => m_ExperienceRoot.SceneObject.ActiveSelf;

    public void SetRewardAmounts(int tallowSoupRewards, int experienceRewards)
    {
        string soup = QuantityUtil.FormatQuantityLongForm(tallowSoupRewards);
        m_TallowSoupRoot.SceneObject.SetActive(tallowSoupRewards > 0);
        m_TallowSoupRoot.Prepare(soup, soup.Length);

        string experience = string.Format(
            CultureInfo.CurrentCulture,
            REWARD_XP_TEXT,
            QuantityUtil.FormatQuantityLongForm(experienceRewards)
        );
        m_ExperienceRoot.SceneObject.SetActive(experienceRewards > 0);
        m_ExperienceRoot.Prepare(experience, experience.Length - REWARD_EXPERIENCE_LETTER_REMOVE_COUNT);
    }

    public override void Play()
    {
        m_UpdateHandle = UpdateHandle.Create(nameof(MinionRewardEffect));

        // Kept, because the run is disposed a little before its effects are destroyed.
        m_Camera = GameDataManager.Instance.Camera.Transform;
        // Keeps the direction from the camera but sets the distance to 10: a point at (0, 3, 4) in
        // camera space becomes (0, 6, 8).
        m_PlaceInView = m_Camera.InverseTransformPoint(m_VisualElements.Position).Normalized * VIEW_DISTANCE;
        m_UpdateHandle.OnLateUpdate += FaceCamera;
        m_UpdateHandle.CallLaterFrames(1, Animate);
    }

    protected override void OnEnable()
    {
        m_VisualElements.LocalPosition = Vector3.Up * REWARD_HEIGHT_START;
        m_VisualElements.LocalRotation = Quaternion.Identity;
        m_VisualElements.SceneObject.SetActive(false);
        m_StarParticleSystem.Stop();
    }

    protected override void OnDisable()
    {
        m_UpdateHandle?.Dispose();
        DeltaTimeManager.DisposeSequence(m_PlaySequence);
    }

    /// <summary>Keeps its place in the picture: left on the track, it would be behind the boss at once.</summary>
    private void FaceCamera(object? sender, EventArgs args)
    {
        m_VisualElements.Position = m_Camera.TransformPoint(m_PlaceInView);
        // Forward points away from the camera, which therefore sees the -Z side, from which the
        // rows are read. The rows are turned only afterwards, as their answer depends on this
        // rotation.
        m_VisualElements.Rotation = Quaternion.LookRotation(m_VisualElements.Position - m_Camera.Position, Vector3.Up);
        m_TallowSoupRoot.ShowFaceTo(m_Camera.Position);
        m_ExperienceRoot.ShowFaceTo(m_Camera.Position);
    }

    private void Animate()
    {
        m_VisualElements.SceneObject.SetActive(true);
        var sequence = GameClock.Restart(ref m_PlaySequence);
        if (TallowSoupEnabled)
            sequence.Append(m_TallowSoupRoot.Animate());
        // With both rows, experience starts at 0.6 seconds, while the first row, 1.53 seconds
        // long, is still playing. Alone it starts at once.
        if (ExperienceEnabled)
            sequence.Insert(TallowSoupEnabled ? REWARD_EXPERIENCE_START_TIME : 0, m_ExperienceRoot.Animate());
        sequence
            .InsertCallback(REWARD_PARTICLE_START_TIME, m_StarParticleSystem.Play)
            .OnComplete(() =>
            {
                m_StarParticleSystem.Stop();
                m_UpdateHandle?.Dispose();
                DispatchComplete();
            });
    }
}
