namespace Corvane.Pallor.Run;

/// <summary>The label over a bigger soup, kept facing the camera and in front of its glow.</summary>
public sealed class TallowSoupMultiplierBillboard : VBehaviour
{
    [Stored]
    internal Transform m_Glow = null!;

    [Stored]
    internal Transform m_Multiplier = null!;

    [Stored]
    internal WorldText m_MultiplierLbl = null!;

    private float m_TextOffset;

    public int Multiplier
    {
        set
        {
            SceneObject.SetActive(value > 1);
            if (value > 1)
                m_MultiplierLbl.Text = $"x{value:N0}";
        }
    }

    protected override void Awake()
    {
        base.Awake();
        m_TextOffset = Vector3.Distance(m_Glow.Position, m_Multiplier.Position);
    }

    protected override void OnEnable() => GameTimer.Instance?.OnDeltaTime += HandleOnDeltaTime;

    protected override void OnDisable() => GameTimer.StopListening(HandleOnDeltaTime);

    private void HandleOnDeltaTime(float deltaTime)
    {
        // Text reads from its -Z side, so it faces the camera by sharing its rotation.
        var camera = Application.GameCamera3D.Transform;
        Transform.Rotation = camera.Rotation;
        m_Multiplier.Position = m_Glow.Position - camera.Forward * m_TextOffset;
    }
}
