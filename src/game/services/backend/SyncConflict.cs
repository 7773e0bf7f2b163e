/*
 * Shows a prompt with both copies and runs the callback that matches the player's choice; storing
 * or sending the chosen copy is left to the caller.
 */
namespace Corvane.Pallor.Services;

/// <summary>Lets the player choose between two copies of the profile.</summary>
internal static class SyncConflict
{
    public static void Ask(UserVO local, UserVO server, Action onLocalChosen, Action onServerChosen)
    {
        var prompt = new PromptSyncConflictController(local, server);
        prompt.OnLocalDataChosen += HandleLocalChosen;
        prompt.OnServerDataChosen += HandleServerChosen;
        Application.ContentManager.Show(prompt);

        void HandleLocalChosen() => Choose(onLocalChosen);

        void HandleServerChosen() => Choose(onServerChosen);

        void Choose(Action choice)
        {
            // Both handlers go before the callback runs, so a further event from the prompt cannot
            // make a second choice.
            prompt.OnLocalDataChosen -= HandleLocalChosen;
            prompt.OnServerDataChosen -= HandleServerChosen;
            choice();
        }
    }
}
