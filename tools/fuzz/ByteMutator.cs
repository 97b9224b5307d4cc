// Makes files a player, an editor or a broken disk could leave from one good file: one to four
// mutations stacked (flipped, inserted, deleted, repeated or cut bytes, and tokens that have broken
// readers before, dropped anywhere or just inside a string).
namespace FamilyErrands.Fuzz;

public sealed class ByteMutator(Random random, byte[] original, byte[][] tokens)
{
    public byte[] Next()
    {
        var content = new List<byte>(original);
        var mutations = random.Next(1, 5);
        for (var i = 0; i < mutations; i++)
        {
            Mutate(content);
        }

        return [.. content];
    }

    private void Mutate(List<byte> content)
    {
        var at = random.Next(content.Count + 1);
        switch (random.Next(7))
        {
            case 0 when at < content.Count:
                content[at] ^= (byte)(1 << random.Next(8));
                break;
            case 1:
                content.Insert(at, (byte)random.Next(256));
                break;
            case 2:
                content.RemoveRange(at, Math.Min(random.Next(1, 40), content.Count - at));
                break;
            case 3:
                content.InsertRange(at, content.GetRange(at, Math.Min(random.Next(1, 60), content.Count - at)));
                break;
            case 4:
                content.RemoveRange(at, content.Count - at);
                break;
            default:
                content.InsertRange(QuotedOrAnywhere(content, at), tokens[random.Next(tokens.Length)]);
                break;
        }
    }

    // Tokens land inside a string (just after a quote) half the time, where escapes and bytes are read as text.
    private int QuotedOrAnywhere(List<byte> content, int at)
    {
        if (random.Next(2) == 0)
        {
            return at;
        }

        var quote = content.IndexOf((byte)'"', Math.Min(at, content.Count));
        return quote < 0 ? at : quote + 1;
    }
}
