namespace Corvane.Pallor.ContentModel;

/// <summary>The materials that fade into the sky with distance.</summary>
public static class MaterialConstants
{
    /// <summary>How far behind the camera an actor must be to show its distance-fade materials.</summary>
    public const float MATERIAL_VIRTUALZ_SWAP_THRESHOLD = 80;

    /// <summary>From the lower-case name of a material to the asset name of its distance-fade twin.</summary>
    public static readonly Dictionary<string, string> MATERIAL_SWAP_TABLE = new()
    {
        ["pirate_atlas"] = "Pirate_Atlas_DistanceFade.mat",
        ["pirate_sand"] = "Pirate_Sand_DistanceFade.mat",
        ["pirate_planks"] = "PIrate_Planks_DistanceFade.mat",
        ["pirate_lambert"] = "Pirate_Lambert_DistanceFade.mat",
        ["city_atlas"] = "City_Atlas_DistanceFade.mat",
        ["junkyard_atlas"] = "Junkyard_Atlas_DistanceFade.mat",
        ["library_atlas"] = "Library_Atlas_DistanceFade.mat",
        ["pirate_boss_body"] = "Pirate_Boss_Body_DistanceFade.mat",
        ["pirate_boss_eyes"] = "Pirate_Boss_Eyes_DistanceFade.mat",
        ["pirate_boss_mouth"] = "Pirate_Boss_Mouth_DistanceFade.mat",
        ["city_boss_body"] = "City_Boss_Body_DistanceFade.mat",
        ["city_boss_lefteye"] = "City_Boss_LeftEye_DistanceFade.mat",
        ["city_boss_righteye"] = "City_Boss_RightEye_DistanceFade.mat",
        ["junkyard_boss_body"] = "Junkyard_Boss_Body_DistanceFade.mat",
        ["junkyard_boss_eyes"] = "Junkyard_Boss_Eyes_DistanceFade.mat",
        ["junkyard_boss_mouth"] = "Junkyard_Boss_Mouth_DistanceFade.mat",
        ["library_boss_body"] = "Library_Boss_Body_DistanceFade.mat",
        ["library_boss_eyes"] = "Library_Boss_Eyes_DistanceFade.mat",
        ["library_boss_mouth"] = "Library_Boss_Mouth_DistanceFade.mat",
    };
}
