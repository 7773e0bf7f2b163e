/*
 * Checks through a running test server that repeated failures do not flood its error log. Both
 * tests make requests fail with a 500, one by database triggers that refuse inserts and one by a
 * file that is no picture, and then read what m_Server.Errors has gathered. The first test also
 * moves the clock and restarts the server, since those steps bring out the counts held back until
 * then, so its steps depend on their order.
 */
using System.Net;
using System.Security.Cryptography;
using Corvane.Pallor.Contract;

namespace Corvane.Pallor.Server.Tests;

public sealed class FailureLogTests : IDisposable
{
    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void A_failing_kind_of_request_is_logged_once_and_then_only_counted()
    {
        var session = m_Server.LogIn("A");
        // As a full disk refuses every write.
        m_Server.Database.Execute(
            """
            CREATE TRIGGER disk_full BEFORE INSERT ON events BEGIN SELECT RAISE(FAIL, 'disk full'); END;
            CREATE TRIGGER disk_still_full BEFORE INSERT ON user_data BEGIN SELECT RAISE(FAIL, 'disk full'); END;
            """
        );

        Fail(50);
        Assert.Collection(
            m_Server.Errors,
            error => Assert.Contains(Operations.WritePlayerEvent.Path, error),
            error => Assert.Contains(Operations.UpdateUserData.Path, error)
        );
        // The first entry of a kind carries the stack trace; the counting lines compared further
        // down have none.
        Assert.All(m_Server.Errors, error => Assert.Contains("at Corvane.Pallor.Server.", error));

        m_Server.Now += TimeSpan.FromMinutes(10);
        Fail(2);
        m_Server.Restart();

        // Either kind fails 52 times. The first failure is logged in full and 49 more are counted.
        // The first one after the ten minutes brings the count to 50 and has it written, and the
        // last, counted since 12:10, is written by the restart.
        string[] counted =
        [
            $"{Operations.WritePlayerEvent.Path} failed 50 more times since 2030-01-01 12:00:00Z",
            $"{Operations.UpdateUserData.Path} failed 50 more times since 2030-01-01 12:00:00Z",
            $"{Operations.WritePlayerEvent.Path} failed 1 more time since 2030-01-01 12:10:00Z",
            $"{Operations.UpdateUserData.Path} failed 1 more time since 2030-01-01 12:10:00Z",
        ];
        Assert.Equal(
            [.. counted.Select(count => $"[SERVER] - {count} as before: SQLite Error 19: 'disk full'.")],
            m_Server.Errors[2..]
        );

        void Fail(int times)
        {
            for (int i = 0; i < times; i++)
            {
                var @event = m_Server.Post(
                    Operations.WritePlayerEvent,
                    new("E", new Dictionary<string, string>()),
                    session.Ticket
                );
                var save = m_Server.Post(
                    Operations.UpdateUserData,
                    new(new Dictionary<string, string> { ["p"] = "x" }),
                    session.Ticket
                );
                Assert.All(
                    [@event, save],
                    answer => Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode)
                );
            }
        }
    }

    [Fact]
    public void Failing_requests_of_one_route_are_one_kind_whatever_their_paths()
    {
        string broken = Path.Combine(m_Server.DataDirectory, "..", "served", "shop", "images", "broken.png");
        File.WriteAllText(broken, "not a picture");
        string fingerprint = Convert.ToHexStringLower(SHA256.HashData(File.ReadAllBytes(broken)), 0, 4);

        // Eight sides make eight paths. A log that told kinds apart by path would hold eight
        // errors, not the single one that names the first path, that of side 16.
        foreach (int side in (int[])[16, 32, 64, 128, 256, 512, 1024, 2048])
        {
            var answer = m_Server.Get(m_Server.At($"/shop/images/{side}/{fingerprint}/broken.png"));
            Assert.Equal(HttpStatusCode.InternalServerError, answer.StatusCode);
        }

        Assert.Contains($"/shop/images/16/{fingerprint}/broken.png failed", Assert.Single(m_Server.Errors));
    }
}
