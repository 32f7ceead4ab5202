/// <summary>A theory that runs the game in a real window; skipped, saying why, where no X display can be had.</summary>
public sealed class RealWindowTheoryAttribute : TheoryAttribute
{
    public RealWindowTheoryAttribute() => Skip = new RealWindowFactAttribute().Skip;
}
