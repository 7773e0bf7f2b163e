/*
 * Runs the server's shop, picture, order and offer operations over real HTTP, and checks the
 * answers, their headers and sometimes the rows in its database. xUnit builds a new instance of
 * the class for every test case, so each has a server, content and data of its own and may
 * republish files, restart or fill tables. Picture tests first ask the product operation for an
 * image's address, which leaves the picture unmade, and then fetch it. They tell a picture from
 * the cache by the Age header, which a newly made one lacks. HeldRequest writes HTTP by hand on a
 * socket to keep the server's limited turns occupied.
 */
using System.Globalization;
using System.Net;
using System.Net.Sockets;
using System.Text;
using Corvane.Pallor.Contract;
using SkiaSharp;
using static Corvane.Pallor.Server.Tests.TestServer;

namespace Corvane.Pallor.Server.Tests;

public sealed class ShopAndOfferTests : IDisposable
{
    private readonly TestServer m_Server = new();

    public void Dispose() => m_Server.Dispose();

    [Fact]
    public void The_catalogue_says_what_is_for_sale_and_its_pictures_come_cropped_to_size()
    {
        // The unknown id is left out and "all", though named twice, comes back once; Assert.Single
        // fails on anything else.
        var collection = Assert.Single(
            m_Server.Call(Operations.GetCollections, new(Shop, ["unknown", "all", "all"])).Collections
        );
        // A product is for sale if one of its variants is: the shirt has S in stock although M is
        // sold out, while the mug's only variant is sold out.
        Assert.Equal([new("shirt", true), new("mug", false)], collection.Products);

        // A list that names a product again and again describes it once.
        var shirt = Assert.Single(
            m_Server.Call(Operations.GetProducts, new(Shop, [.. Enumerable.Repeat("shirt", 250)], 20, 2)).Products
        );
        Assert.Equal(["S", "M"], Assert.Single(shirt.Options).Values);
        Assert.Equal(
            [("S", true, 19.99m), ("M", false, 21m)],
            shirt.Variants.Select(variant => (variant.SelectedOptions["Size"], variant.IsForSale, variant.Price))
        );

        using var picture = SKBitmap.Decode(BodyOf(m_Server.Get(m_Server.At(shirt.Images[0].Path))));
        // The asked side is 20 times 2, so 40, which is served as 32. A side of 20 alone would
        // give 16.
        Assert.Equal((32, 32), (picture.Width, picture.Height));
        // The file is 96 by 32 with only its middle third blue. Had the whole been squeezed to 32
        // wide, x = 4 would come from x = 12 of the file, which is red, so blue here proves a crop
        // from the centre. The loose bounds leave room for scaling and encoding.
        Assert.True(picture.GetPixel(4, 16) is { Blue: > 200, Red: < 50 });

        Assert.Equal(
            FailureEnum.ACCESS_DENIED,
            m_Server.Refusal(Operations.GetCollections, new(Shop with { Token = "wrong" }, ["all"]))
        );
    }

    [Fact]
    public void Pictures_come_in_a_few_sides_no_larger_than_asked_and_their_ids_change_with_the_file_and_the_side()
    {
        (int Asked, int Served)[] sides = [(1, 16), (40, 32), (511, 256), (512, 512), (1000, 512), (2048, 2048)];
        // The largest side on offer that does not exceed the asked one is served, so 511 gives
        // 256. Only 1, which is below the smallest, is rounded up, to 16.
        foreach (var (asked, served) in sides)
        {
            var image = PictureOf(asked);
            Assert.Equal($"flag.png/{Fingerprint(image)}/{served}", image.ID);
            using var picture = SKBitmap.Decode(BodyOf(m_Server.Get(m_Server.At(image.Path))));
            Assert.Equal((served, served), (picture.Width, picture.Height));
        }

        var blue = PictureOf(512);
        Assert.NotEqual(blue.ID, PictureOf(1024).ID);
        // Overwrites the file under the running server. The next product call must notice this
        // without a restart, or clients would keep the old picture under its old id.
        m_Server.PublishFlag("shop/images/flag.png", SKColors.Lime);
        var green = PictureOf(512);

        Assert.NotEqual(blue.ID, green.ID);
        using var changed = SKBitmap.Decode(BodyOf(m_Server.Get(m_Server.At(green.Path))));
        Assert.True(changed.GetPixel(256, 256) is { Green: > 200, Blue: < 50 });
    }

    [Fact]
    public void A_picture_is_made_once_and_asked_for_again_only_when_its_file_changes()
    {
        var image = PictureOf(512);
        // Credentials neither keep a picture from the cache nor have it made again.
        var withCredentials = new HttpRequestMessage(HttpMethod.Get, m_Server.At(image.Path));
        withCredentials.Headers.Authorization = new("Bearer", "anything");
        var first = m_Server.Http.Send(withCredentials, TestContext.Current.CancellationToken);
        // No Age means that this request had the picture made, so the product call before it did
        // not.
        Assert.Null(first.Headers.Age);
        // A client may keep the picture for a year because its address holds the fingerprint: a
        // changed file gets another address.
        Assert.True(first.Headers.CacheControl is { Public: true, MaxAge.TotalDays: >= 365 });
        Assert.Contains("immutable", first.Headers.CacheControl.Extensions.Select(extension => extension.Name));

        // Neither another host nor a query makes it again.
        var again = new HttpRequestMessage(HttpMethod.Get, m_Server.At($"{image.Path}?again=1"));
        // Changes only the header; the connection still goes to the test's server.
        again.Headers.Host = "elsewhere.invalid";
        // With no-cache a client asks caches not to answer from what they hold. The server's cache
        // answers all the same, so a client cannot force the work to be repeated.
        again.Headers.CacheControl = new() { NoCache = true };
        again.Headers.Authorization = new("Basic", "c29tZW9uZTplbHNl");
        var second = m_Server.Http.Send(again, TestContext.Current.CancellationToken);
        Assert.NotNull(second.Headers.Age);
        Assert.Equal(BodyOf(first), BodyOf(second));

        var revalidation = new HttpRequestMessage(HttpMethod.Get, m_Server.At(image.Path));
        revalidation.Headers.IfNoneMatch.Add(first.Headers.ETag!);
        Assert.Equal(
            HttpStatusCode.NotModified,
            m_Server.Http.Send(revalidation, TestContext.Current.CancellationToken).StatusCode
        );

        string fingerprint = Fingerprint(image);
        // Each is a near miss of the one valid address: a side not on offer, a leading zero, upper
        // case, another fingerprint, a trailing slash. If they were answered, one picture could be
        // made and cached under many names.
        string[] otherNames =
        [
            $"/shop/images/500/{fingerprint}/flag.png",
            $"/shop/images/0512/{fingerprint}/flag.png",
            $"/shop/images/512/{fingerprint.ToUpperInvariant()}/flag.png",
            $"/shop/images/512/00000000/flag.png",
            $"/SHOP/Images/512/{fingerprint}/flag.png",
            $"/shop/images/512/{fingerprint}/flag.png/",
        ];
        Assert.All(
            otherNames,
            path => Assert.Equal(HttpStatusCode.NotFound, m_Server.Get(m_Server.At(path)).StatusCode)
        );
    }

    [Fact]
    public async Task A_picture_that_many_ask_for_at_once_with_credentials_is_made_once()
    {
        string path = PictureOf(2048).Path;
        var cancellation = TestContext.Current.CancellationToken;
        HttpClient[] clients = [.. Enumerable.Range(0, 16).Select(i => From($"127.0.0.{10 + i}"))];
        try
        {
            // WhenAll runs through the whole Select before it waits, so all requests are under way
            // together.
            var answers = await Task.WhenAll(
                clients.Select(
                    (client, i) =>
                        client.SendAsync(
                            new HttpRequestMessage(HttpMethod.Get, m_Server.At(path))
                            {
                                Headers = { Authorization = new("Bearer", $"player{i}") },
                            },
                            cancellation
                        )
                )
            );

            Assert.All(answers, answer => Assert.Equal(HttpStatusCode.OK, answer.StatusCode));
            // Those that the cache answered say how old their picture is.
            Assert.Single(answers, answer => answer.Headers.Age == null);
        }
        finally
        {
            Array.ForEach(clients, client => client.Dispose());
        }
    }

    [Fact]
    public void The_pictures_kept_made_take_no_more_than_their_bytes_together()
    {
        const int BYTES = 2 * 1024;
        // A server of its own, since limits are read only when a server starts.
        using var server = new TestServer(new() { PictureCacheBytes = BYTES });
        int[] sides = [16, 32, 64, 128, 256];
        string[] paths = [.. sides.Select(side => PictureOf(side, server).Path)];
        // Asking is not free of effects: a picture that is missing gets made again and may push
        // others out of the cache.
        bool IsKept(string path) => server.Get(server.At(path)).Headers.Age != null;

        // Each of these fits by itself, but not all of them together.
        int[] made = [.. paths.Select(path => BodyOf(server.Get(server.At(path)).EnsureSuccessStatusCode()).Length)];
        // Checks the test's own premise. If the encoded pictures all fitted together, the bound
        // below would prove nothing.
        Assert.True(made.Max() < BYTES && made.Sum() > BYTES, $"The pictures take {string.Join(", ", made)} bytes.");
        int kept = paths.Zip(made).Where(picture => IsKept(picture.First)).Sum(picture => picture.Second);

        // At least one byte, as a cache that kept nothing would otherwise pass.
        Assert.InRange(kept, 1, BYTES);
        // One that is larger than the whole cache is never kept.
        string largest = PictureOf(2048, server).Path;
        server.Get(server.At(largest)).EnsureSuccessStatusCode();
        Assert.False(IsKept(largest));
    }

    [Theory]
    [InlineData("products")]
    [InlineData("collections")]
    public async Task One_address_has_only_a_few_shop_lists_and_new_pictures_made_at_once_and_others_are_served_meanwhile(
        string list
    )
    {
        var (path, body) = list switch
        {
            "products" => (Operations.GetProducts.Path, Wire.Write(new ProductsRequest(Shop, ["shirt"], 512, 1))),
            _ => (Operations.GetCollections.Path, Wire.Write(new CollectionsRequest(Shop, ["all"]))),
        };
        // Both addresses are fetched before the turns are taken, because the product call behind
        // PictureOf needs a turn itself. This picture is also made now, while the other is only
        // named.
        string cached = PictureOf(512).Path;
        m_Server.Get(m_Server.At(cached)).EnsureSuccessStatusCode();
        string unmade = PictureOf(64).Path;
        // Lists whose requests are still arriving hold their turns, as slow ones would. Those past the address's turns
        // and the few that may wait are refused, and the others are all answered once they have arrived.
        var limits = new ServerLimits();
        // The defaults, which m_Server runs with too. Whatever their sum, six requests more than
        // that are sent, so exactly six must be refused.
        int turns = limits.ShopWorkAtOnce + limits.ShopWorkWaiting;
        int sent = turns + 6;
        var held = new List<HeldRequest>();
        try
        {
            for (int i = 0; i < sent; i++)
            {
                held.Add(await HeldRequest.Start(m_Server.At(path)));
            }

            // Uses the machine's clock, as the server's date in these tests stands still.
            var deadline = DateTime.UtcNow.AddSeconds(20);
            // Counts the refusals without assuming which of the requests they fall on.
            while (held.Count(request => request.IsAnswered) < sent - turns)
            {
                Assert.True(DateTime.UtcNow < deadline, "Too few lists were refused.");
                await Task.Delay(10, TestContext.Current.CancellationToken);
            }

            // A new picture draws on the same turns as the lists, whereas one from the cache needs
            // none. This must come before the other address fetches the same picture below, which
            // puts it into the cache.
            Assert.Equal(HttpStatusCode.TooManyRequests, m_Server.Get(m_Server.At(unmade)).StatusCode);
            Assert.Equal(HttpStatusCode.OK, m_Server.Get(m_Server.At(cached)).StatusCode);
            Assert.Equal(
                HttpStatusCode.OK,
                m_Server.Post(Operations.GetProducts, new(Shop, ["shirt"], 512, 1), from: m_Server.Elsewhere).StatusCode
            );
            Assert.Equal(
                HttpStatusCode.OK,
                (
                    await m_Server.Elsewhere.GetAsync(m_Server.At(unmade), TestContext.Current.CancellationToken)
                ).StatusCode
            );

            // Those waiting are answered only after those running, whatever their order here.
            int[] statuses = await Task.WhenAll(held.Select(request => request.Finish(body)));

            Assert.Equal(
                (turns, sent - turns),
                (statuses.Count(status => status == 200), statuses.Count(status => status == 429))
            );
        }
        finally
        {
            held.ForEach(request => request.Dispose());
        }

        // The held requests have given their turns back, so the address is served again.
        Assert.Equal(HttpStatusCode.OK, m_Server.Post(Operations.GetProducts, new(Shop, ["shirt"], 512, 1)).StatusCode);
    }

    [Fact]
    public void Only_an_order_of_goods_in_stock_is_recorded_and_only_the_newest_orders_are_kept()
    {
        // No lines, a count of zero, a sold out variant beside one in stock, an unknown id, and
        // one variant on two lines. One bad line refuses the whole order.
        OrderLine[][] refused =
        [
            [],
            [new("shirt/S", 0)],
            [new("shirt/S", 1), new("shirt/M", 1)],
            [new("hat", 1)],
            [new("shirt/S", 1), new("shirt/S", 2)],
        ];
        Assert.All(
            refused,
            lines =>
                Assert.Equal(
                    FailureEnum.ORDER_REFUSED,
                    m_Server.Refusal(Operations.PlaceOrder, new(Shop, "cc_1", lines))
                )
        );

        Assert.Equal(0, m_Server.Database.Value<int>("SELECT COUNT(*) FROM orders"));
        // Fills the table to its limit directly, with ids from 1 up. Sum makes the lazy sequence
        // run, and one transaction spares a commit for each row.
        m_Server.Database.Transaction(() =>
            Enumerable
                .Range(0, Database.MAX_ORDERS)
                .Sum(_ => m_Server.Database.Execute("INSERT INTO orders VALUES (NULL, 0, 'old', '[]', '0')"))
        );
        m_Server.Call(Operations.PlaceOrder, new(Shop, "cc_1", [new("shirt/S", 3)]));

        // The new order pushed out the row with id 1, so the count stays and the lowest id is 2.
        // Its total is 3 × 19.99 = 59.97.
        Assert.Equal(
            (Database.MAX_ORDERS, 2L, "59.97"),
            (
                m_Server.Database.Value<int>("SELECT COUNT(*) FROM orders"),
                m_Server.Database.Value<long>("SELECT MIN(id) FROM orders"),
                m_Server.Database.Value<string>("SELECT total FROM orders ORDER BY id DESC")
            )
        );
    }

    [Fact]
    public void An_offer_pays_a_player_once_and_the_balance_cannot_be_overspent()
    {
        var session = m_Server.LogIn("A");
        m_Server.Call(Operations.CompleteOffer, new("sweep"), session);
        // The repeated call succeeds but pays nothing.
        m_Server.Call(Operations.CompleteOffer, new("sweep"), session);
        m_Server.Restart();

        Assert.True(m_Server.Call(Operations.GetOffers, new("wall", false), session).Offers[0].IsCompleted);
        Assert.Equal(0, m_Server.Call(Operations.GetBalance, new(), m_Server.LogIn("B")).Amount);
        // One more than the 120 earned. Had the offer paid twice, the balance of 240 would cover
        // it.
        Assert.Equal(
            FailureEnum.INSUFFICIENT_BALANCE,
            m_Server.Refusal(Operations.SpendBalance, new("a", 121), session)
        );
        Assert.Equal(FailureEnum.INVALID_PARAMS, m_Server.Refusal(Operations.SpendBalance, new("b", -5), session));
        // 120 - 100 = 20, so neither refused spend took or added anything.
        Assert.Equal(20, m_Server.Call(Operations.SpendBalance, new("c", 100), session).Amount);
    }

    /// <summary>
    /// Each case starts from a balance of 120. "spend" takes an id and an amount, "name" asks for
    /// the balance while naming a spend as unanswered. A used id spends nothing more, even with
    /// another amount: after 100, "once" with 20 leaves 20. Naming an id that was never spent does
    /// not use it up, and different ids each count.
    /// </summary>
    [Theory]
    [InlineData("spend once 120", 0, "spend once 120", 0)] // its answer was lost, so it is sent again
    [InlineData("spend once 120", 0, "name once", 0)] // as an earlier client named a spend whose answer it lacked
    [InlineData("spend once 100", 20, "spend once 20", 20)]
    [InlineData("name later", 120, "spend later 120", 0)]
    [InlineData("spend one 100", 20, "spend two 20", 0)]
    public void A_spend_is_made_once_for_its_id_and_what_was_spent_never_comes_back(
        string first,
        int firstAnswer,
        string second,
        int secondAnswer
    )
    {
        var session = m_Server.LogIn("A");
        m_Server.Call(Operations.CompleteOffer, new("sweep"), session);

        Assert.Equal(firstAnswer, Do(first));
        // The ids already spent must outlast a restart, or the second step would be charged again.
        m_Server.Restart();
        Assert.Equal(secondAnswer, Do(second));
        Assert.Equal(secondAnswer, m_Server.Call(Operations.GetBalance, new(), session).Amount);

        // Carries out one step and gives the balance from its answer. "name" posts JSON written by
        // hand to set a field that the plain balance call leaves out.
        int Do(string step) =>
            step.Split(' ') switch
            {
                ["spend", var id, var amount] => m_Server
                    .Call(Operations.SpendBalance, new(id, int.Parse(amount, CultureInfo.InvariantCulture)), session)
                    .Amount,
                ["name", var id] => Wire.Read<BalanceAnswer>(
                    BodyOf(
                        m_Server.Post(
                            Operations.GetBalance.Path,
                            new StringContent($$"""{"unansweredSpendID":"{{id}}"}""", Encoding.UTF8, Wire.CONTENT_TYPE),
                            session.Ticket
                        )
                    )
                )!.Amount,
                _ => throw new ArgumentException(step),
            };
    }

    /// <summary>
    /// Only describes the picture: the server makes it when its path is fetched.
    /// </summary>
    private ProductImage PictureOf(int side, TestServer? server = null) =>
        Assert.Single((server ?? m_Server).Call(Operations.GetProducts, new(Shop, ["shirt"], side, 1)).Products).Images[
            0
        ];

    /// <summary>
    /// The last but one part of a path such as /shop/images/512/{fingerprint}/flag.png.
    /// </summary>
    private static string Fingerprint(ProductImage image) => image.Path.Split('/')[^2];

    /// <summary>
    /// A request whose body arrives slowly until it is finished: a little white space at a time, quick enough that the
    /// server does not give it up as too slow, and then the request.
    /// </summary>
    private sealed class HeldRequest : IDisposable
    {
        /// <summary>
        /// One whole HTTP chunk: its length in hexadecimal, where 40 is 64, and then 64 spaces.
        /// JSON allows white space before a value, so the body stays valid however many are sent.
        /// </summary>
        private static readonly byte[] s_Trickle = Encoding.ASCII.GetBytes($"40\r\n{new string(' ', 64)}\r\n");

        private readonly Socket m_Socket = new(SocketType.Stream, ProtocolType.Tcp);
        private readonly CancellationTokenSource m_Finished = new();
        private Task m_Trickling = Task.CompletedTask;

        /// <summary>The server has answered before the request was finished: it refused it.</summary>
        public bool IsAnswered => m_Socket.Available > 0;

        public static async Task<HeldRequest> Start(Uri address)
        {
            var request = new HeldRequest();
            await request.m_Socket.ConnectAsync(address.Host, address.Port);
            await request.m_Socket.SendAsync(
                Encoding.ASCII.GetBytes(
                    $"POST {address.PathAndQuery} HTTP/1.1\r\nHost: {address.Authority}\r\n"
                        + $"Content-Type: {Wire.CONTENT_TYPE}\r\nTransfer-Encoding: chunked\r\n\r\n"
                )
            );
            // Not awaited, as it ends only with an answer or with Finish, which waits for it.
            request.m_Trickling = request.Trickle();
            return request;
        }

        /// <summary>Sends the rest of the body, unless the request was answered already, and gives the answer's status.</summary>
        public async Task<int> Finish(byte[] body)
        {
            // The trickle must have stopped before the body is written, or their chunks could mix
            // on the socket.
            await m_Finished.CancelAsync();
            await m_Trickling;
            if (!IsAnswered)
            {
                await m_Socket.SendAsync(Encoding.ASCII.GetBytes($"{body.Length:x}\r\n"));
                await m_Socket.SendAsync(body);
                // Ends the body's chunk and then, with a chunk of length zero, the request.
                await m_Socket.SendAsync(Encoding.ASCII.GetBytes("\r\n0\r\n\r\n"));
            }

            var answer = new byte[64];
            int length = await m_Socket.ReceiveAsync(answer);
            // The status is the second word of a first line such as "HTTP/1.1 200 OK", for which
            // 64 bytes are plenty.
            return int.Parse(Encoding.ASCII.GetString(answer, 0, length).Split(' ')[1], CultureInfo.InvariantCulture);
        }

        public void Dispose()
        {
            m_Finished.Cancel();
            m_Socket.Dispose();
            m_Finished.Dispose();
        }

        private async Task Trickle()
        {
            try
            {
                while (!IsAnswered)
                {
                    await m_Socket.SendAsync(s_Trickle);
                    // Only the pause can be cancelled, not the sending, so a chunk is never cut
                    // off halfway. A server that refuses may close the connection, and the failed
                    // send then just ends the trickle.
                    await Task.Delay(100, m_Finished.Token);
                }
            }
            catch (OperationCanceledException) { }
            catch (SocketException) { }
        }
    }
}
