/// <summary>
/// The tests that start the game in a real window on the shared X display: one at a time, since they share its
/// pointer and keyboard. Window tests on a display of their own and the headless tests run beside them.
/// </summary>
[CollectionDefinition(Name)]
public sealed class RealWindowCollection
{
    public const string Name = "Real windows";
}
