namespace Corvane.Pallor.Profile;

/// <summary>The deployment that a build belongs to. Each keeps files of its own on the device.</summary>
public enum EnvironmentEnum
{
    DEV,
    QA,
    PROD,
}
