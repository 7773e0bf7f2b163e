/*
 * Bundles the values that start-up needs and stores them under names equal to the fields' own.
 * Versions are kept as text and are neither parsed nor compared here.
 */
namespace Corvane.Pallor.Profile;

/// <summary>What start-up takes from the app data: version thresholds, policy links and the asset libraries.</summary>
public sealed class LaunchVO : VAbstractDataVO
{
    public string RequiredAppVersion = "";
    public string RecommendedAppVersion = "";
    /// <summary>
    /// May be null, so a reader has to tell "not given" from a value.
    /// </summary>
    public string? CacheClearMainBundles;
    public string PrivacyPolicyURL = "";
    public string TOSURL = "";
    /// <summary>
    /// Null until data is loaded. AppDataVO.FindMissing checks this block first and reports the app
    /// data as incomplete without it.
    /// </summary>
    public AggregateLibrariesVO AggregateLibrariesVO = null!;

    protected override void SerializeProperties()
    {
        Serialization.SerializeElement("RequiredAppVersion", RequiredAppVersion);
        Serialization.SerializeElement("RecommendedAppVersion", RecommendedAppVersion);
        Serialization.SerializeElement("CacheClearMainBundles", CacheClearMainBundles);
        Serialization.SerializeElement("PrivacyPolicyURL", PrivacyPolicyURL);
        Serialization.SerializeElement("TOSURL", TOSURL);
        Serialization.SerializeElementVO("AggregateLibrariesVO", AggregateLibrariesVO);
    }

    protected override void DeserializeProperties()
    {
        RequiredAppVersion = Serialization.DeserializeElement<string>("RequiredAppVersion");
        RecommendedAppVersion = Serialization.DeserializeElement<string>("RecommendedAppVersion");
        CacheClearMainBundles = Serialization.DeserializeElement<string>("CacheClearMainBundles");
        PrivacyPolicyURL = Serialization.DeserializeElement<string>("PrivacyPolicyURL");
        TOSURL = Serialization.DeserializeElement<string>("TOSURL");
        // The trailing "!" only quiets the compiler: an element that yields nothing still leaves
        // null here, which FindMissing later reports.
        AggregateLibrariesVO = Serialization.DeserializeElementVO<AggregateLibrariesVO>("AggregateLibrariesVO")!;
    }
}
