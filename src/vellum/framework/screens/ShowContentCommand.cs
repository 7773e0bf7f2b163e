/*
 * Turns a screen's play-in event into the completion of a command, listening from execution until
 * disposal.
 */
namespace Vellum.Framework;

/// <summary>Shows a screen and completes when it has played in.</summary>
public sealed class ShowContentCommand(
    ContentManager contentManager,
    AbstractContentController controller,
    bool forceShow = false
) : AbstractCommand
{
    protected override void ExecuteActual()
    {
        // Subscribed before the show, so that no play-in can finish unheard.
        controller.OnPlayInComplete += HandlePlayInComplete;
        contentManager.Show(controller, forceShow);
    }

    protected override void DisposeSelf()
    {
        controller.OnPlayInComplete -= HandlePlayInComplete;
        base.DisposeSelf();
    }

    private void HandlePlayInComplete(object? sender, EventArgs e) => CompleteCommand();
}
