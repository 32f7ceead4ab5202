/*
 * Packs keys into one 64-bit value, using each Key's number as its bit position. With, Without and
 * Union return a new set and leave this one unchanged, so the caller must store the result.
 */
namespace Huewright.Engine;

/// <summary>A set of keys held as bits, so input frames copy without allocating.</summary>
public readonly struct KeySet : IEquatable<KeySet>
{
    private readonly ulong bits;

    private KeySet(ulong bits) => this.bits = bits;

    public static KeySet Empty => default;

    public bool Contains(Key key) => (bits & Bit(key)) != 0;

    public KeySet With(Key key) => new(bits | Bit(key));

    public KeySet Without(Key key) => new(bits & ~Bit(key));

    /// <summary>The keys in either set.</summary>
    public KeySet Union(KeySet other) => new(bits | other.bits);

    public bool IsEmpty => bits == 0;

    public bool Equals(KeySet other) => bits == other.bits;

    public override bool Equals(object? obj) => obj is KeySet other && Equals(other);

    public override int GetHashCode() => bits.GetHashCode();

    public static bool operator ==(KeySet left, KeySet right) => left.Equals(right);

    public static bool operator !=(KeySet left, KeySet right) => !left.Equals(right);

    /// <summary>
    /// Key.Left is 5, giving 1 &lt;&lt; 5 = 32. The shift count wraps at 64, so Key values must
    /// stay below 64 or two keys would share a bit.
    /// </summary>
    private static ulong Bit(Key key) => 1UL << (int)key;
}
