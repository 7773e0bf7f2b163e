/*
 * Loads the shop's collections at start, keeps an item for each product that is for sale, and
 * fills in the details later. InternalInit sets up the client and asks for the collections;
 * HandleCollectionsReturned stores them and completes the init. From then on screens look items up
 * and queue product ids, and a timer sends the queued ids in batches, one batch at a time. Lookups
 * give an empty list or null while the manager is not available. Pictures go through shared
 * commands that are handed the one memory cache.
 */
using static Corvane.Pallor.Services.TrackingConstants;
using static Corvane.Pallor.Services.TrackingManager;

namespace Corvane.Pallor.Services;

/// <summary>
/// The game's side of the merchandise shop: its catalogue, whose details are fetched in batches as screens ask for
/// them, and its pictures.
/// </summary>
public sealed partial class ShopifyManager : AbstractInternetFeatureManager
{
    private readonly Dictionary<string, StorefrontCollection> m_Collections = [];
    private readonly Dictionary<string, MerchStoreItemVO> m_Products = [];
    private readonly Queue<string> m_PendingProductIDs = new();
    private readonly Dictionary<string, Texture> m_ProductImagesMemCache = [];
    /// <summary>
    /// Commands still running, by image id; each is removed on completion, so a later request for
    /// that picture makes a new command.
    /// </summary>
    private readonly Dictionary<string, GetMerchImageCommand> m_GetMerchImageRequests = [];

    private UpdateHandle? m_UpdateHandle;
    /// <summary>
    /// True from the sending of a batch until its answer, which keeps the timer from starting a
    /// second one beside it.
    /// </summary>
    private bool m_IsGettingProductDetails;
    private bool m_HasHandledCollections;
    private double m_TimeStamp;

    protected override string LogColor => "#4ca54c";
    protected override string LogPrefix => "SHOPIFY";

    private static IStorefrontClient Client => OnlineServices.Current.Storefront;

    private static ConfigVO Config => Application.AppDataVO.Config;

    public List<MerchStoreItemVO> GetMerchProductsByCollection(string collectionID)
    {
        List<MerchStoreItemVO> items = [];
        if (!IsAvailable)
        {
            return items;
        }

        if (!m_Collections.TryGetValue(collectionID, out var collection))
        {
            Track(EVENT_SHOPIFY_MISSING_COLLECTION, (PROP_COLLECTION_ID, collectionID));
            return items;
        }

        foreach (var product in collection.Products)
        {
            if (m_Products.TryGetValue(product.ID, out var item))
            {
                items.Add(item);
            }
            else
            {
                // AddCollection leaves out products that are not for sale, so one that its
                // collection still lists ends up here: it is reported and skipped, and the rest
                // are returned.
                Track(EVENT_SHOPIFY_MISSING_PRODUCT, (PROP_COLLECTION_ID, collectionID), (PROP_PRODUCT_ID, product.ID));
            }
        }

        return items;
    }

    /// <summary>
    /// Null covers three cases: the manager is not available, no id is given, or the id has no
    /// item. RunSettlement takes null to mean that the merchandise cannot be shown.
    /// </summary>
    public MerchStoreItemVO? GetMerchProductByID(string? shopifyProductID) =>
        IsAvailable && !string.IsNullOrEmpty(shopifyProductID) ? m_Products.GetValueOrDefault(shopifyProductID) : null;

    public void QueueProductDetails(string productID) => m_PendingProductIDs.Enqueue(productID);

    /// <summary>Requests for one picture share a command. It never completes within this call.</summary>
    public GetMerchImageCommand RequestMerchImage(StorefrontImage image)
    {
        if (!m_GetMerchImageRequests.TryGetValue(image.ID, out var request))
        {
            request = m_GetMerchImageRequests[image.ID] = new GetMerchImageCommand(
                image.ID,
                image.URL,
                m_ProductImagesMemCache
            );
            request.OnComplete += (_, _) => m_GetMerchImageRequests.Remove(image.ID);
            request.Execute();
        }

        return request;
    }

    public void ClearMemCache() => m_ProductImagesMemCache.Clear();

    protected override void InternalInit()
    {
        m_UpdateHandle = UpdateHandle.Create("Shopify Manager");
        // The timer starts before the catalogue is there; its check does nothing until
        // IsAvailable.
        m_UpdateHandle.CallLaterEverySeconds(Config.ShopifyProductDetailsCheckInterval, CheckProductDetailsInterval);
        Client.Init(Config.ShopifyAccessToken, Config.ShopifyStoreDomain);
        m_ShopifyCart = GetNewCart();
        RequestCollections();
    }

    protected override void DisposeSelf()
    {
        OnCartUpdated = null;
        Janitor.SafeDispose(m_UpdateHandle);
        foreach (var product in m_Products.Values)
        {
            product.Dispose();
        }

        foreach (var request in m_GetMerchImageRequests.Values)
        {
            request.Dispose();
        }

        m_Collections.Clear();
        m_PendingProductIDs.Clear();
        m_CartItems.Clear();
        m_Products.Clear();
        m_GetMerchImageRequests.Clear();
        ClearMemCache();
        base.DisposeSelf();
    }

    private void RequestCollections()
    {
        // Opens the way for this request's answer; HandleCollectionsReturned closes it, so a
        // second answer to the same request is ignored.
        m_HasHandledCollections = false;
        m_TimeStamp = Time.RealtimeSinceStartup;
        Client.GetCollections(Config.ShopifyCollections, HandleCollectionsReturned);
    }

    private void HandleCollectionsReturned(IReadOnlyList<StorefrontCollection>? result, StorefrontError? error)
    {
        if (m_HasHandledCollections)
        {
            Log.Info("[SHOPIFY] - ERROR - Already Handled Collections");
            return;
        }

        m_HasHandledCollections = true;
        Log.Info($"[SHOPIFY] - Get Collections Time Was {(float)(Time.RealtimeSinceStartup - m_TimeStamp)}");
        if (error != null)
        {
            Track(EVENT_SHOPIFY_GET_COLLECTIONS_FAILED, (PROP_SHOPIFY_ERROR, error.ToString()));
        }

        // A missing result counts as an empty one, and the init completes even after an error.
        // With no result there are no collections, and lookups report them as missing.
        foreach (var collection in result ?? [])
        {
            AddCollection(collection);
        }

        Log.Info("INIT COMPLETE");
        CompleteInit();
    }

    private void AddCollection(StorefrontCollection collection)
    {
        if (!m_Collections.TryAdd(collection.ID, collection))
        {
            return;
        }

        bool isSpecialOffer = collection.ID == BuildSettings.SpecialOfferCollectionID;
        foreach (var product in collection.Products.Where(product => product.IsAvailableForSale))
        {
            // The first collection to bring a product wins: if it is in two, the item keeps the
            // IsSpecialOffer value of the one handled first.
            m_Products.TryAdd(product.ID, new MerchStoreItemVO(product) { IsSpecialOffer = isSpecialOffer });
        }
    }

    private void CheckProductDetailsInterval()
    {
        if (!m_IsGettingProductDetails && IsAvailable)
        {
            RequestProductDetails();
        }
    }

    private void RequestProductDetails()
    {
        // With 25 ids waiting and a limit of 10, the batches hold 10, 10 and 5 ids, since
        // HandleProductsReturned calls this again until the queue is empty.
        int count = Math.Min(m_PendingProductIDs.Count, Config.ShopifyProductLimitPerCall);
        if (count <= 0)
        {
            return;
        }

        string[] ids = new string[count];
        for (int i = 0; i < count; i++)
        {
            ids[i] = m_PendingProductIDs.Dequeue();
        }

        // Set before the call, so that an answer arriving within it can clear the flag without
        // this line setting it again.
        m_IsGettingProductDetails = true;
        Client.GetProducts(
            ids,
            Config.ShopifyDesiredImageSize,
            (int)AssetManager.Instance.CurrentAssetMode.AssetMultiplier,
            HandleProductsReturned
        );
    }

    private void HandleProductsReturned(IReadOnlyList<StorefrontProduct>? result, StorefrontError? error)
    {
        if (error != null)
        {
            Track(EVENT_SHOPIFY_GET_PRODUCTS_FAILED, (PROP_SHOPIFY_ERROR, error.ToString()));
        }

        foreach (var product in result ?? [])
        {
            m_Products.GetValueOrDefault(product.ID)?.UpdateWithDetailedProduct(product);
        }

        // Cleared before the next batch is tried: RequestProductDetails sets it again if ids are
        // waiting and leaves it false if not.
        m_IsGettingProductDetails = false;
        RequestProductDetails();
    }
}
