/*
 * Checks the text of debug lines by listening to the static log event while the engine clock
 * stands at a known time.
 */
using System.Globalization;

namespace Brindlemoor.Tests;

public sealed class DebugLogTests
{
    [Fact]
    public void ADebugLineCarriesItsTimeAndTag()
    {
        using var engine = new TestEngine();
        var lines = new List<string>();
        var culture = CultureInfo.CurrentCulture;
        Log.Written += Record;
        // The time is written with one decimal, so 75.06 appears as 75.1.
        engine.Time.Advance(75.06);
        try
        {
            CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
            DLog.LogBuild(LogTag.Cloud, "uploaded");
            DLog.LogBuild(LogTag.Save, "");
            DLog.Log(LogTag.Labor, null);
            // The decimal sign follows the current culture, hence the comma in the last line.
            CultureInfo.CurrentCulture = CultureInfo.GetCultureInfo("fr-FR");
            DLog.LogBuild(LogTag.Cloud, "comma");
        }
        finally
        {
            // Culture and event subscription outlive the test body, so both are restored even when
            // a call throws.
            CultureInfo.CurrentCulture = culture;
            Log.Written -= Record;
        }

        Assert.Equal(["[75.1] [Cloud] uploaded", "[75.1] [Save] ", "[75.1] [Labor] ", "[75,1] [Cloud] comma"], lines);

        void Record(LogEntry entry) => lines.Add(entry.Text);
    }
}
