namespace Brindlemoor.Engine.Tests.Storage;

/// <summary>Damaged copies of a file, the same in every run.</summary>
internal static class Damage
{
    public static IEnumerable<byte[]> Truncations(byte[] sound) =>
        Enumerable.Range(0, sound.Length).Select(length => sound[..length]);

    public static IEnumerable<byte[]> Mutations(byte[] sound, int count)
    {
        var random = new Random(1);
        for (var i = 0; i < count; i++)
        {
            var bytes = sound.ToArray();
            // Bytes from elsewhere in the file keep it well-formed far more often than random ones.
            bytes[random.Next(bytes.Length)] = i % 2 == 0 ? (byte)random.Next(256) : sound[random.Next(sound.Length)];
            if (!bytes.SequenceEqual(sound))
            {
                yield return bytes;
            }
        }
    }
}
