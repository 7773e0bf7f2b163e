namespace Corvane.Pallor.App;

/// <summary>Lays the app data's texts over the built-in ones.</summary>
public sealed class InitCopyCommand : AbstractStartupStep
{
    protected override void Run(PallorApplication app)
    {
        foreach (var (key, text) in app.AppDataVO.Copy)
            app.LocaleManager.SetCopy(key, text?.Replace(@"\n", "\n") ?? "");
    }
}
