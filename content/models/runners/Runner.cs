using static Corvane.Pallor.Content.Models.Shapes;

namespace Corvane.Pallor.Content.Models;

/// <summary>A playable puppet. All three share one skeleton, so one set of clips moves them; each has its own measures.</summary>
public abstract class Runner
{
    protected const string BRASS = "#E0A93B";

    public abstract CharacterEnum Type { get; }
    public abstract RunnerFace Face { get; }

    /// <summary>The everyday look, then the four episode costumes, then the four bonus costumes.</summary>
    public abstract Costume[] Costumes { get; }

    protected abstract Measures Size { get; }

    /// <summary>The piece of the head that the face is painted on.</summary>
    protected abstract Shape FacePatch { get; }

    protected Vector3 Shoulder => new(Size.ShoulderX, Size.NeckY - 0.1f, 0);
    protected Vector3 Elbow => Shoulder + new Vector3(0.2f, -0.46f, -0.03f) * Size.Arm;
    protected Vector3 Hand => Elbow + new Vector3(0.14f, -0.48f, 0.1f) * Size.Arm;
    protected Vector3 Hip => new(Size.HipX, Size.HipY, 0);
    protected Vector3 Knee => new(Size.HipX + 0.01f, Size.HipY * 0.55f, 0.015f);
    protected Vector3 Ankle => new(Size.HipX + 0.015f, 0.09f, 0);

    public Puppet Assemble(Costume costume)
    {
        var hat = costume.Hat.Scale(Size.HatScale);
        float topY =
            Size.HatY
            + (
                costume.HasHat
                    ? hat.Corners.Where(NearAxis).Select(c => c.Position.Y).DefaultIfEmpty().Max() - 0.03f
                    : 0
            );
        var puppet = new Puppet()
            .Bone("Root", null, 0, 0, 0)
            .Bone("Hips", "Root", 0, Size.HipY, 0)
            .Bone("Chest", "Hips", 0, Size.HipY + 0.08f, 0)
            .Bone("Head", "Chest", 0, Size.NeckY, 0)
            .BonePair("Arm", "Chest", Shoulder.X, Shoulder.Y, Shoulder.Z)
            .BonePair("Fore", "Arm", Elbow.X, Elbow.Y, Elbow.Z)
            .Bone("Grip", "ForeR", Hand.X, Hand.Y, Hand.Z)
            .BonePair("Leg", "Hips", Hip.X, Hip.Y, Hip.Z)
            .BonePair("Shin", "Leg", Knee.X, Knee.Y, Knee.Z)
            .Bone("Skirt", "Hips", 0, Size.HipY + 0.08f, 0)
            .Bone("Key", "Chest", 0, Size.NeckY - 0.14f, -0.12f)
            .Bone("Cape", "Chest", 0, Size.NeckY - 0.04f, -0.1f)
            .Bone("Top", "Head", 0, topY, 0)
            .Bone("Hat", "Head", 0, Size.HatY, 0)
            .Bone("Prop", "ForeL", -Hand.X, Hand.Y, Hand.Z);

        Dress(puppet, costume);
        puppet.Add("Top", Topknot(costume).At(0, topY, 0));
        puppet.Add("Hat", hat.At(0, Size.HatY, 0));
        puppet.Add("Prop", costume.Prop.Turn(12, 0, 16).At(Hand with { X = -Hand.X } + new Vector3(0, 0, 0.04f)));
        if (costume.Cape is { } cloth)
            puppet.Add("Cape", Cape(cloth, costume.Trim));
        return puppet;
    }

    /// <summary>Adds the face, on a material of its own that shows one cell of the sheet.</summary>
    public void PaintFace(Puppet puppet, Material material) => puppet.Overlay("Face", "Head", FacePatch, material);

    protected abstract void Dress(Puppet puppet, Costume costume);

    /// <summary>What crowns the head, standing on the origin. It rides on top of any hat.</summary>
    protected abstract Shape Topknot(Costume costume);

    protected static Shape Limb(Vector3 from, Vector3 to, float radius, float endRadius) =>
        Capsule(from, to, radius, endRadius, 6);

    private static bool NearAxis(Corner corner) => (corner.Position with { Y = 0 }).Length() < 0.13f;

    private Shape Cape(Ink cloth, Ink hem) =>
        Sheet(
                6,
                3,
                (u, v) =>
                {
                    float angle = (u - 0.5f) * 2.6f,
                        radius = 0.4f - 0.2f * v;
                    return new Vector3(
                        MathF.Sin(angle) * radius,
                        float.Lerp(Size.HipY * 0.55f, Size.NeckY - 0.03f, v),
                        -MathF.Cos(angle) * radius * 0.85f
                    );
                }
            )
            .Paint(cloth.Darker(0.2f), cloth)
            .Band(0, Size.HipY * 0.55f + 0.06f, hem)
            .TwoSided();

    /// <param name="Arm">From shoulder to hand.</param>
    /// <param name="HatY">Where a hat's rim sits.</param>
    /// <param name="HatScale">Hats are made for a head 0.3 in radius.</param>
    protected readonly record struct Measures(
        float HipX,
        float HipY,
        float NeckY,
        float ShoulderX,
        float Arm,
        float HatY,
        float HatScale
    );
}
