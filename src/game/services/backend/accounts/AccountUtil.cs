namespace Corvane.Pallor.Services;

/// <summary>Masks e-mail addresses, and invites a player without an e-mail account to make one.</summary>
public static class AccountUtil
{
    /// <summary>
    /// Keeps the first and last character before the at sign. Stored masks are one character longer than the address.
    /// </summary>
    public static string HideEmail(string srcEmail)
    {
        int length = srcEmail.IndexOf('@');
        return length < 1
            ? new string('*', srcEmail.Length)
            : srcEmail[0] + new string('*', length - 1) + srcEmail[(length - 1)..];
    }

    /// <summary>
    /// Calls back exactly once. An important prompt asks again when the player closes it without an account.
    /// </summary>
    public static void ShowUserSavePromptIfNeeded(Action? onAccountUpgradeComplete, bool isImportant)
    {
        if (User.IsUpgradedAccount)
        {
            onAccountUpgradeComplete?.Invoke();
            return;
        }

        if (!GDPRConstants.CanUserCreateAnAccount(User.GDPRConsentStatus))
        {
            Application.ShowGenericError(
                ErrorGenericDataVO
                    .Create()
                    .AddHeaderKey("CP_NOT_OLD_ENOUGH_HEADER")
                    .AddMessageBodyKey("CP_NOT_OLD_ENOUGH_MESSAGE")
                    .AddWhiteButtonWithCopy("CP_NOT_OLD_ENOUGH_BUTTON", onAccountUpgradeComplete)
            );
            return;
        }

        var modal = new ModalAccountController(DisplayState.CONNECT);
        modal.OnModalDismissed += HandleDismissed;
        Application.ContentManager.Show(modal);

        void HandleDismissed()
        {
            modal.OnModalDismissed -= HandleDismissed;
            if (isImportant && !User.IsUpgradedAccount)
            {
                AskAgain(onAccountUpgradeComplete);
            }
            else
            {
                onAccountUpgradeComplete?.Invoke();
            }
        }
    }

    private static void AskAgain(Action? onComplete) =>
        Application.ShowGenericError(
            ErrorGenericDataVO
                .Create()
                .AddHeaderKey("CP_IMPORTANT_ACCOUNT_CREATION_HEADER")
                .AddMessageBodyKey("CP_IMPORTANT_ACCOUNT_CREATION_MESSAGE")
                .AddDisplayedSprite(LibraryConstants.DIALOG_PICTURES, LibraryConstants.DIALOG_SPRITES, "GrinwickLogin")
                .AddWhiteButtonWithCopy(
                    "CP_IMPORTANT_ACCOUNT_CREATION_BUTTON_OK",
                    () => ShowUserSavePromptIfNeeded(onComplete, isImportant: false)
                )
                .AddBlackButtonWithCopy("CP_IMPORTANT_ACCOUNT_CREATION_BUTTON_NO_THANKS", onComplete)
        );
}
