namespace Vellum.Assets;

/// <summary>The downloadable libraries, as the app data carries them.</summary>
public sealed class AggregateLibrariesVO : VAbstractDataVO
{
    public List<LibraryVO> Libraries = [];

    protected override void SerializeProperties() => Serialization.SerializeListVO("Libraries", Libraries);

    protected override void DeserializeProperties() =>
        Libraries = Serialization.DeserializeListVO<LibraryVO>("Libraries");
}
