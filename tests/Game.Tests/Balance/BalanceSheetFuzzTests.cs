using System.Text;
using Mall.Game.BalanceSheet;

namespace Mall.Game.Tests.Balance;

/// <summary>
/// Damaged sheets (cut short, stray bytes, quotes, commas, line breaks, headers) must either load or
/// fail with the loader's own exception, never another one: a start-up that crashes on a bad download
/// gives the player nothing to report.
/// </summary>
public sealed class BalanceSheetFuzzTests
{
    const int Cases = 500;
    static readonly string[] Tokens = ["\"", ",", "\n", "\r\n", "\"\"", "reader:", "reader:AggregatedTable", "reader:HTable<TestRow>", "<", ">", "\0", "\uFEFF", "\ud800", "1.5", "TRUE", "key"];

    [Fact]
    public void DamagedSheetsLoadOrFailWithTheLoadersOwnError()
    {
        var outcomes = new Dictionary<string, int>();
        for (var seed = 0; seed < Cases; seed++)
        {
            var text = Mutate(new Random(seed), Sheets.Valid);
            string outcome;
            try
            {
                foreach (var data in Sheets.Parse(text).Values)
                    data.Write(new TestTarget());
                outcome = "loaded";
            }
            catch (BalanceSheetException e)
            {
                Assert.Equal(Sheets.Name, e.Sheet);
                Assert.InRange(e.Row, 1, text.Length + 1);
                outcome = "refused";
            }
            catch (Exception e)
            {
                Assert.Fail($"Seed {seed}: {e.GetType().Name}: {e.Message}\nInput: {Escape(text)}");
                throw;
            }
            outcomes[outcome] = outcomes.GetValueOrDefault(outcome) + 1;
        }

        // Both outcomes must occur, or the mutations no longer exercise the parser.
        Assert.True(outcomes.GetValueOrDefault("loaded") > Cases / 20, $"loaded {outcomes.GetValueOrDefault("loaded")}");
        Assert.True(outcomes.GetValueOrDefault("refused") > Cases / 20, $"refused {outcomes.GetValueOrDefault("refused")}");
    }

    static string Mutate(Random random, string valid)
    {
        var text = new StringBuilder(valid);
        var steps = random.Next(1, 5);
        for (var i = 0; i < steps; i++)
        {
            var at = random.Next(text.Length + 1);
            switch (random.Next(5))
            {
                case 0: text.Length = at; break;
                case 1: text.Insert(at, Tokens[random.Next(Tokens.Length)]); break;
                case 2: text.Insert(at, (char)random.Next(0, 0x3000)); break;
                case 3: text.Remove(at, Math.Min(random.Next(1, 12), text.Length - at)); break;
                default:
                    if (at < text.Length)
                        text[at] = ",\"\n;x9. "[random.Next(8)];
                    break;
            }
        }
        return text.ToString();
    }

    static string Escape(string text) => text.Replace("\r", "\\r").Replace("\n", "\\n");
}
