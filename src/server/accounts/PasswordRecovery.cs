using System.Globalization;
using System.Net;
using System.Text;

namespace Corvane.Pallor.Server;

/// <summary>
/// Writes recovery mails to the outbox folder, and serves the form that their link opens. A link works for an hour,
/// until it or another link of the account has set a password; a later mail leaves the earlier links as they are, so
/// that a stranger who asks for mails cannot void the player's. One e-mail address gets only a few mails an hour,
/// and the outbox keeps only the newest mails, whoever asks for them.
/// </summary>
internal sealed class PasswordRecovery(
    Database database,
    Sessions sessions,
    ServerLimits limits,
    string outbox,
    Func<IPEndPoint?> webEndpoint,
    Func<DateTimeOffset> now
)
{
    /// <summary>The form that a mail's link opens in a browser.</summary>
    public const string FORM_PATH = "/recover";
    private const string EXPIRED = "<p>This link has been used or has expired. Ask for a new one in the game.</p>";
    private const string MAIL_PATTERN = "*.eml";

    private static readonly TimeSpan s_Lifetime = TimeSpan.FromHours(1);

    public void Map(Api api)
    {
        api.OpenAsync(Operations.SendRecoveryMail, SendMail, ClientLimits.RECOVERY_MAIL);
        api.Get(FORM_PATH, ShowForm);
        api.Post(FORM_PATH, context => SetPassword(api, context));
    }

    /// <summary>
    /// Voids the links that may lead elsewhere than to this server, before it serves anything: those that name an
    /// address that it will not hold, and all of them when it has moved. Their mails leave the outbox.
    /// </summary>
    /// <returns>How many links it voided.</returns>
    public int VoidLinksElsewhere(IReadOnlyList<string> urls, bool hasMoved)
    {
        var voided = database
            .Query(
                "SELECT token_hash, account, address FROM recovery_links",
                row =>
                    (
                        Hash: row.GetString(0),
                        Account: row.GetString(1),
                        Address: row.IsDBNull(2) ? null : row.GetString(2)
                    )
            )
            .Where(link =>
                hasMoved
                || link.Address != null
                    && !(IPEndPoint.TryParse(link.Address, out var named) && ListenAddresses.Hold(urls, named))
            )
            .ToList();
        database.Transaction(() =>
        {
            foreach (var link in voided)
            {
                database.Execute("DELETE FROM recovery_links WHERE token_hash = $1", link.Hash);
            }

            return voided.Count;
        });
        foreach (var link in voided)
        {
            File.Delete(Path.Combine(outbox, MailName(link.Account, link.Hash)));
        }

        return voided.Count;
    }

    // The Host header is the sender's to choose, so a link must not be built from it. A request that came through a
    // socket is given the server's address that a browser can open.
    private IPEndPoint OwnEndpoint(HttpContext context)
    {
        if (context.Connection.LocalIpAddress is not { } address)
            return webEndpoint()
                ?? throw new Refusal(
                    FailureEnum.ACCESS_DENIED,
                    "This server has no address that a browser can open, so it writes no recovery mail."
                );
        return new(address.IsIPv4MappedToIPv6 ? address.MapToIPv4() : address, context.Connection.LocalPort);
    }

    private static string MailName(string accountID, string tokenHash) => $"{accountID}-{tokenHash[..16]}.eml";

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

        var endpoint = OwnEndpoint(context);
        string token = Secrets.NewToken();
        string mail = $"""
            From: Pallor <no-reply@pallor.invalid>
            To: {email}
            Date: {now():R}
            Subject: Choose a new password for Pallor
            MIME-Version: 1.0
            Content-Type: text/plain; charset=utf-8

            Open this link within an hour to choose a new password:

            {context.Request.Scheme}://{endpoint}{FORM_PATH}?token={token}

            If you did not ask for it, do nothing: your password stays as it is.

            """;
        return Task.FromResult(
            database.Transaction(() =>
            {
                long time = now().ToUnixTimeSeconds();
                database.Execute("DELETE FROM recovery_links WHERE expires <= $1", time);
                // A link lasts an hour, as long as the count runs, so the account's live links are its mails of the
                // last hour; a password set with one of them forgives the rest.
                var (sent, firstExpiry) = database
                    .Query(
                        "SELECT COUNT(*), MIN(expires) FROM recovery_links WHERE account = $1",
                        row => (row.GetInt32(0), row.IsDBNull(1) ? time : row.GetInt64(1)),
                        accountID
                    )
                    .Single();
                if (sent >= limits.RecoveryMailsPerEmailPerHour)
                {
                    context.Response.Headers.RetryAfter = Math.Max(firstExpiry - time, 1)
                        .ToString(CultureInfo.InvariantCulture);
                    throw new Refusal(
                        FailureEnum.TOO_MANY_ATTEMPTS,
                        "This e-mail address has been sent enough recovery mails for now; try again later."
                    );
                }

                string tokenHash = Secrets.HashToken(token);
                database.Execute(
                    "INSERT INTO recovery_links (token_hash, account, expires, address) VALUES ($1, $2, $3, $4)",
                    tokenHash,
                    accountID,
                    (now() + s_Lifetime).ToUnixTimeSeconds(),
                    endpoint.ToString()
                );
                WriteToOutbox(MailName(accountID!, tokenHash), mail);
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
        var mails = new DirectoryInfo(outbox)
            .EnumerateFiles(MAIL_PATTERN)
            .OrderByDescending(file => file.LastWriteTimeUtc)
            .ThenByDescending(file => file.Name, StringComparer.Ordinal)
            .ToList();
        for (int i = 0; i < mails.Count; i++)
        {
            // Its link has expired, or it is among the oldest and the new mail would take the outbox past its size. A
            // file's time is the system's, so its age is told by the system's clock.
            if (i >= limits.OutboxMails - 1 || mails[i].LastWriteTimeUtc < DateTime.UtcNow - s_Lifetime)
            {
                mails[i].Delete();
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

    private async Task SetPassword(Api api, HttpContext context)
    {
        Refusal.Unless(context.Request.HasFormContentType, FailureEnum.INVALID_PARAMS, "This takes a form.");
        if (await api.TakeBody(context) == null)
        {
            return;
        }

        IFormCollection form;
        try
        {
            form = await context.Request.ReadFormAsync(context.RequestAborted);
        }
        catch (IOException) when (!context.RequestAborted.IsCancellationRequested)
        {
            // A form whose parts end before their boundary says so: the browser's request, not the server, is wrong.
            throw new Refusal(FailureEnum.INVALID_PARAMS, "The form is malformed.");
        }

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
