namespace Corvane.Pallor.Run;

/// <summary>Hands the arms back to the whole-body clips while its state plays, and takes them again afterwards.</summary>
public sealed class UpperBodyBehaviour : StateBehaviour
{
    private const int UPPER_BODY_LAYER = 1;
    private const float ENTER_LAYER_WEIGHT = 0.05f;
    private const float EXIT_LAYER_WEIGHT = 1;

    [Stored]
    internal bool m_EnableOnStateEnter = false;

    [Stored]
    internal bool m_EnableOnStateExit = false;

    public override void OnStateEnter(Animator animator, int layer)
    {
        if (m_EnableOnStateEnter)
            animator.SetLayerWeight(UPPER_BODY_LAYER, ENTER_LAYER_WEIGHT);
    }

    public override void OnStateExit(Animator animator, int layer)
    {
        if (m_EnableOnStateExit)
            animator.SetLayerWeight(UPPER_BODY_LAYER, EXIT_LAYER_WEIGHT);
    }
}
