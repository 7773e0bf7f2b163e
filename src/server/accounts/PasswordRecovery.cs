using System.Net;
using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>
/// Writes recovery mails to the outbox folder, and serves the form that their link opens. A link works for an hour,
/// until it or another link of the account has set a password; a later mail leaves the earlier links as they are, so
/// that a stranger who asks for mails cannot void the player's.
/// </summary>
internal sealed class PasswordRecovery(Database database, Sessions sessions, string outbox, Func<DateTimeOffset> now)
{
    private const string FORM_PATH = "/recover";
    private const string EXPIRED = "<p>This link has been used or has expired. Ask for a new one in the game.</p>";

    private static readonly TimeSpan s_Lifetime = TimeSpan.FromHours(1);

    public void Map(Api api)
    {
        api.OpenAsync(Operations.SendRecoveryMail, SendMail, ClientLimits.RECOVERY_MAIL);
        api.Get(FORM_PATH, ShowForm);
        api.Post(FORM_PATH, SetPassword);
    }

    // The Host header is the sender's to choose, so a link must not be built from it.
    private static string OwnAddress(HttpContext context)
    {
        var address = context.Connection.LocalIpAddress ?? IPAddress.Loopback;
        return $"{context.Request.Scheme}://{new IPEndPoint(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address, context.Connection.LocalPort)}";
    }

    private static string Form(string token) =>
        $"""
            <form method="post" action="{FORM_PATH}">
            <input type="hidden" name="token" value="{WebUtility.HtmlEncode(token)}">
            <label>New password, {Secrets.MIN_PASSWORD_LENGTH} to {Secrets.MAX_PASSWORD_LENGTH} characters<br>
            <input type="password" name="password" autocomplete="new-password" required></label>
            <button>Set password</button>
            </form>
            """;

    private static Task SendPage(HttpContext context, string body, int status = StatusCodes.Status200OK)
    {
        context.Response.Headers.CacheControl = "no-store";
        context.Response.Headers["Referrer-Policy"] = "no-referrer";
        string page = $"""
            <!doctype html>
            <html lang="en"><meta charset="utf-8"><title>Pallor: a new password</title>
            <link rel="stylesheet" href="/pages/playbill.css"><main><h1>A new password</h1>{body}</main></html>
            """;
        return Api.Send(context, ServedContent.HTML, Encoding.UTF8.GetBytes(page), status);
    }

    private Task<Done> SendMail(RecoveryRequest request, HttpContext context)
    {
        var (accountID, email) = database
            .Query(
                "SELECT id, email FROM accounts WHERE email = $1",
                row => (row.GetString(0), row.GetString(1)),
                request.Email
            )
            .FirstOrDefault();
        Refusal.Unless(accountID != null, FailureEnum.ACCOUNT_NOT_FOUND, "No account has this e-mail address.");

        string token = Secrets.NewToken();
        string mail = $"""
            From: Pallor <no-reply@pallor.invalid>
            To: {email}
            Date: {now():R}
            Subject: Choose a new password for Pallor
            MIME-Version: 1.0
            Content-Type: text/plain; charset=utf-8

            Open this link within an hour to choose a new password:

            {OwnAddress(context)}{FORM_PATH}?token={token}

            If you did not ask for it, do nothing: your password stays as it is.

            """;
        return Task.FromResult(
            database.Transaction(() =>
            {
                database.Execute("DELETE FROM recovery_links WHERE expires <= $1", now().ToUnixTimeSeconds());
                string tokenHash = Secrets.HashToken(token);
                database.Execute(
                    "INSERT INTO recovery_links VALUES ($1, $2, $3)",
                    tokenHash,
                    accountID,
                    (now() + s_Lifetime).ToUnixTimeSeconds()
                );
                WriteToOutbox($"{accountID}-{tokenHash[..16]}.eml", mail);
                return Done.OK;
            })
        );
    }

    private void WriteToOutbox(string fileName, string mail)
    {
        var options = new FileStreamOptions { Mode = FileMode.Create, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = UnixFileMode.UserRead | UnixFileMode.UserWrite;
        }

        PrivateFiles.CreateFolder(outbox);
        foreach (var stale in new DirectoryInfo(outbox).EnumerateFiles("*.eml"))
        {
            // Its link has expired.
            if (stale.LastWriteTimeUtc < DateTime.UtcNow - s_Lifetime)
            {
                stale.Delete();
            }
        }

        using var file = new FileStream(Path.Combine(outbox, fileName), options);
        file.Write(Encoding.UTF8.GetBytes(mail.ReplaceLineEndings("\r\n")));
        file.Flush(flushToDisk: true);
    }

    private Task ShowForm(HttpContext context)
    {
        string token = context.Request.Query["token"].ToString();
        return FindAccount(token) == null
            ? SendPage(context, EXPIRED, StatusCodes.Status410Gone)
            : SendPage(context, Form(token));
    }

    private async Task SetPassword(HttpContext context)
    {
        Refusal.Unless(context.Request.HasFormContentType, FailureEnum.INVALID_PARAMS, "This takes a form.");
        var form = await context.Request.ReadFormAsync(context.RequestAborted);
        string token = form["token"].ToString();
        string password = form["password"].ToString();
        if (!Secrets.IsAcceptablePassword(password))
        {
            await SendPage(context, Form(token), StatusCodes.Status400BadRequest);
        }
        else if (database.Transaction(() => Redeem(token, password)))
        {
            await SendPage(context, "<p>Your password has been changed. You can log in with it now.</p>");
        }
        else
        {
            await SendPage(context, EXPIRED, StatusCodes.Status410Gone);
        }
    }

    private bool Redeem(string token, string password)
    {
        if (FindAccount(token) is not { } accountID)
        {
            return false;
        }

        database.Execute("DELETE FROM recovery_links WHERE account = $1", accountID);
        database.Execute(
            "UPDATE accounts SET password_hash = $2 WHERE id = $1",
            accountID,
            Secrets.HashPassword(password)
        );
        sessions.EndPasswordSessions(accountID);
        return true;
    }

    private string? FindAccount(string token) =>
        database.Value<string>(
            "SELECT account FROM recovery_links WHERE token_hash = $1 AND expires > $2",
            Secrets.HashToken(token),
            now().ToUnixTimeSeconds()
        );
}
