/*
 * Runs downloads and REST calls against a real loopback server while the host's clock is
 * simulated. Time for timeouts passes as a test steps the host, whereas bytes arrive in real time,
 * so the trickle test spins on the wall clock for data and then advances the host. StartThrottled
 * shuts the server's tap before it starts a download.
 */
namespace Vellum.Tests.Assets;

public sealed class DownloadTests : IDisposable
{
    private readonly HeadlessHost m_Host = new();
    private readonly FileServer m_Server = new() { Files = { ["file"] = [1, 2, 3, 4, 5] } };

    public void Dispose()
    {
        m_Server.Dispose();
        m_Host.Dispose();
    }

    [Fact]
    public void A_silent_server_is_tried_three_times_in_ninety_one_seconds()
    {
        var download = StartThrottled();

        while (download.State == CommandStateEnum.EXECUTING)
            m_Host.Step();

        Assert.InRange(m_Host.Clock.Seconds, 91, 91.2);
        // The last ten characters of such a log line are the attempt, as in "1 out of 3".
        Assert.Equal(
            ["1 out of 3", "2 out of 3", "3 out of 3"],
            m_Host.LogLines.Where(line => line.Contains("TIMEOUT")).Select(line => line[^10..])
        );
        Assert.EndsWith("This was attempt 3 out of 3", download.ErrorReason);
    }

    [Fact]
    public void A_slow_trickle_never_times_out()
    {
        var download = StartThrottled();

        // Four pauses of 25 seconds add up to 100, longer than all attempts on a silent server
        // take together, so each byte has to restart the timeout.
        for (float sent = 1; sent <= 5; sent++)
        {
            m_Server.Tap!.Release();
            Assert.True(SpinWait.SpinUntil(() => download.Progress >= sent / 5, TimeSpan.FromSeconds(30)));
            m_Host.Wait(sent < 5 ? 25 : 0);
        }
        Assert.True(
            SpinWait.SpinUntil(
                () =>
                {
                    // Stepping by zero lets the command finish without moving the clock towards a
                    // timeout.
                    m_Host.StepBy(0);
                    return download.State != CommandStateEnum.EXECUTING;
                },
                TimeSpan.FromSeconds(30)
            )
        );

        Assert.True(download.WasDownloadedSuccessfully);
        Assert.Single(m_Server.Requests);
    }

    [Fact]
    public void Queued_services_go_one_at_a_time_with_escaped_parameters_and_keep_the_password_out_of_the_log()
    {
        List<int> outcomes = [];
        var (first, second) = (
            new RESTService { URL = m_Server.Address + "missing" },
            new RESTService { URL = m_Server.Address + "file" }
        );
        // The space becomes %20 and é its two UTF-8 bytes, %C3%A9, while ! and * stay.
        second.AddParam("q", "x y!*é");
        second.SetAuthentication(RESTAuthenticationType.BASIC, "user", "secret");
        first.Call(callbackFailure: (_, e) => outcomes.Add(e.Service.StatusCode));
        second.Call(callbackSuccess: (_, e) => outcomes.Add(e.Service.StatusCode));
        Assert.Equal("", second.CalledURL);
        Assert.Throws<InvalidOperationException>(() => first.URL = "elsewhere");

        m_Host.Wait(1);

        Assert.Equal([404, 200], outcomes);
        Assert.Equal(["missing", "file?q=x%20y!*%C3%A9"], m_Server.Requests);
        // Basic authentication sends user and password as Base64, so the log is searched for that
        // form.
        Assert.DoesNotContain(m_Host.LogLines, line => line.Contains(Convert.ToBase64String("user:secret"u8)));
    }

    [Fact]
    public void A_posted_file_arrives_whole_and_counts_as_upload_progress()
    {
        const int FILE_BYTES = 200_000;
        var service = new RESTService { URL = m_Server.Address + "file", RequestMethod = RESTRequestMethod.POST };
        service.AddBinaryData("picture", new byte[FILE_BYTES], "picture.png", "image/png");
        // Stays null unless the success callback runs, so the assertion below also proves that the
        // call succeeded.
        float? uploaded = null;
        service.Call(callbackSuccess: (_, e) => uploaded = e.Service.UploadProgress);

        m_Host.Wait(1);

        Assert.Equal(1, uploaded);
        // The upper bound leaves room for what the request wraps around the file.
        Assert.InRange(m_Server.BytesPosted, FILE_BYTES, FILE_BYTES + 1000);
    }

    private DownloadFileCommand StartThrottled()
    {
        (m_Server.Tap, m_Host.Patience) = (new SemaphoreSlim(0), TimeSpan.Zero);
        var download = new DownloadFileCommand(m_Server.Address + "file");
        download.Execute();
        return download;
    }
}
