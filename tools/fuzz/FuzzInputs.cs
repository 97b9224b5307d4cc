// The good files the script and config fuzz mutate, and the tokens that break such readers: control
// characters and terminal escapes (which must reach no console raw), numbers past every range,
// broken UTF-8, byte-order marks, long and deep input.
using System.Text;

namespace FamilyErrands.Fuzz;

public static class FuzzInputs
{
    /// <summary>A script with every action, for level 1; the run ends before any time past 4 s.</summary>
    public static readonly byte[] Script = Encoding.UTF8.GetBytes(
        "# level 1, a little of everything\n1 click FinishButton\n1.5 hold Left 0.3\n2 axis 0.5 -1\n2.5 release\n3 key E\n3.2 screenshot shot.png\n3.5 click PauseButton\n6 quit\n");

    /// <summary>Every config key. The promotion client stays in its testing mode, so no case reaches the network.</summary>
    public static readonly byte[] Config = Encoding.UTF8.GetBytes("""
        {
          "adAppKey": "key-123",
          "adsEnabled": true,
          "interstitialIntervalSeconds": 90,
          "promotionBaseAddress": "http://127.0.0.1:9/",
          "pingTarget": "127.0.0.1",
          "promotionTestingMode": true,
          "storeWebAddress": "https://familyerrands.example/store/apps/details?id=",
          "developerPage": "https://familyerrands.example/store/apps/developer?id=FamilyErrandsStudio",
          "privacyPolicy": "https://familyerrands.example/2018/11/privacy-policy.html",
          "packageIdentifier": "com.familyerrands.game",
          "graphics": "high"
        }
        """);

    public static readonly byte[][] ScriptTokens =
    [
        .. new[]
        {
            "\u001B[2J", "\u001B]0;title\u0007", "\r", "\n", "\t", "\u0008", "\u202E", "#", " ", "quit", "click", "key", "hold", "axis",
            "release", "screenshot", "NaN", "Infinity", "-1", "1e309", "1e39", "-0", "0x10", "1,5", "99999999999999999999", "Enter",
            "Escape", new string('9', 400), new string('x', 5000), string.Concat(Enumerable.Repeat("0 release\n", 2000)),
        }.Select(Encoding.UTF8.GetBytes),
        [0xEF, 0xBB, 0xBF], [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0x00],
    ];

    public static readonly byte[][] ConfigTokens =
    [
        .. new[]
        {
            "\\u001B[2J", "\u001B[2J", "\\u0000", "\\ud800", "\"", "{", "}", "[", "]", ",", ":", "null", "true", "1e39", "-1e39", "NaN",
            "\"NaN\"", "-1", "0", "99999999999", "\"unknownKey\": 1,", "\"graphics\": \"ultra\",", "\"adsEnabled\": \"yes\",",
            "/* note */", "// note\n", new string('[', 200), "\t\n",
        }.Select(Encoding.UTF8.GetBytes),
        [0xEF, 0xBB, 0xBF], [0xFF], [0xC0, 0x80], [0xED, 0xA0, 0x80], [0x00],
    ];
}
