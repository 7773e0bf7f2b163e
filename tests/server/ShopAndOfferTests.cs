using System.Globalization;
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
        var collection = Assert.Single(
            m_Server.Call(Operations.GetCollections, new(Shop, ["unknown", "all"])).Collections
        );
        Assert.Equal([new("shirt", true), new("mug", false)], collection.Products);

        var shirt = Assert.Single(m_Server.Call(Operations.GetProducts, new(Shop, ["shirt"], 20, 2)).Products);
        Assert.Equal(["S", "M"], Assert.Single(shirt.Options).Values);
        Assert.Equal(
            [("S", true, 19.99m), ("M", false, 21m)],
            shirt.Variants.Select(variant => (variant.SelectedOptions["Size"], variant.IsForSale, variant.Price))
        );

        using var picture = SKBitmap.Decode(BodyOf(m_Server.Get(m_Server.At(shirt.Images[0].Path))));
        Assert.Equal((40, 40), (picture.Width, picture.Height));
        Assert.True(picture.GetPixel(4, 20) is { Blue: > 200, Red: < 50 });

        Assert.Equal(
            FailureEnum.ACCESS_DENIED,
            m_Server.Refusal(Operations.GetCollections, new(Shop with { Token = "wrong" }, ["all"]))
        );
    }

    [Fact]
    public void Only_an_order_of_goods_in_stock_is_recorded_and_only_the_newest_orders_are_kept()
    {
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
        m_Server.Database.Transaction(() =>
            Enumerable
                .Range(0, Database.MAX_ORDERS)
                .Sum(_ => m_Server.Database.Execute("INSERT INTO orders VALUES (NULL, 0, 'old', '[]', '0')"))
        );
        m_Server.Call(Operations.PlaceOrder, new(Shop, "cc_1", [new("shirt/S", 3)]));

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
        m_Server.Call(Operations.CompleteOffer, new("sweep"), session);
        m_Server.Restart();

        Assert.True(m_Server.Call(Operations.GetOffers, new("wall", false), session).Offers[0].IsCompleted);
        Assert.Equal(0, m_Server.Call(Operations.GetBalance, new(), m_Server.LogIn("B")).Amount);
        Assert.Equal(
            FailureEnum.INSUFFICIENT_BALANCE,
            m_Server.Refusal(Operations.SpendBalance, new("a", 121), session)
        );
        Assert.Equal(FailureEnum.INVALID_PARAMS, m_Server.Refusal(Operations.SpendBalance, new("b", -5), session));
        Assert.Equal(20, m_Server.Call(Operations.SpendBalance, new("c", 100), session).Amount);
    }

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
        m_Server.Restart();
        Assert.Equal(secondAnswer, Do(second));
        Assert.Equal(secondAnswer, m_Server.Call(Operations.GetBalance, new(), session).Amount);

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
                            new StringContent($$"""{"unansweredSpendID":"{{id}}"}"""),
                            session.Ticket
                        )
                    )
                )!.Amount,
                _ => throw new ArgumentException(step),
            };
    }
}
