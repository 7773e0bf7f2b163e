namespace Vellum.Framework;

/// <summary>The rules by which a group replaces its screens.</summary>
public interface IContentGroupMode : IDisposable
{
    AbstractContentController? ActiveController { get; }

    AbstractContentController? PendingController { get; }

    void Show(AbstractContentController? controller, bool forceShow);

    void Clear();
}
