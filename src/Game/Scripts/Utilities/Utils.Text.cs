using System.Text;
using System.Xml;
using System.Xml.Linq;

namespace Hokm.Scripts;

// Random picks, encodings and word lists.
public static partial class Utils
{
    /// <summary>The integers from 0 up to, but not including, <paramref name="num"/>, in random order.</summary>
    public static List<int> RandomList(int num)
    {
        var order = Enumerable.Range(0, Math.Max(0, num)).ToList();
        for (var i = 0; i < order.Count; i++)
        {
            var drawn = Chance.Range(i, order.Count);
            (order[i], order[drawn]) = (order[drawn], order[i]);
        }
        return order;
    }

    /// <summary>Up to <paramref name="max"/> of the text's characters, each from another position.</summary>
    public static string RandomList(string str, int max) => string.Concat(RandomList(str.Length).Take(max).Select(i => str[i]));

    /// <summary>The digits of a number below a million, each followed by another letter.</summary>
    public static string CreateId()
    {
        var digits = Chance.Range(0, 1_000_000).Digits();
        var letters = RandomList("abcdefghijklmnopqrstuvwxyz", digits.Length);
        return string.Concat(digits.Zip(letters, (digit, letter) => $"{digit}{letter}"));
    }

    public static string Base64Code(string plainText) => Convert.ToBase64String(Encoding.UTF8.GetBytes(plainText));

    public static string Base64Decode(string base64EncodedData) =>
        Encoding.UTF8.GetString(Convert.FromBase64String(base64EncodedData));

    /// <summary>Replaces what UTF-8 cannot hold, such as half a surrogate pair.</summary>
    public static string ToUTF8(string plainText) => Encoding.UTF8.GetString(Encoding.UTF8.GetBytes(plainText));

    /// <summary>Reads a packaged table whose rows hold a key and a value. A file with a DTD is refused.</summary>
    public static Dictionary<string, string> XML_Parse(string XML_FileLocation)
    {
        using var reader = XmlReader.Create(new StringReader(Resources.ReadText(XML_FileLocation)),
            new XmlReaderSettings { DtdProcessing = DtdProcessing.Prohibit });
        return FirstOfEachKey(XElement.Load(reader).Elements("Table").Elements("Row")
            .Select(row => row.Elements("string").Select(cell => cell.Value.Trim()).ToArray())
            .Where(cells => cells.Length >= 2)
            .Select(cells => (cells[0], cells[1])));
    }

    public static Dictionary<string, string> RemoveUsslessWords(int maxNoOfWord, int minNoOfWord,
        Dictionary<string, string> DictToModify) =>
        DictToModify.Where(word => word.Key.Length >= minNoOfWord && word.Key.Length <= maxNoOfWord).ToDictionary();

    public static Dictionary<string, string> RemoveWordsWith(string alphabet, Dictionary<string, string> DictToModify) =>
        DictToModify.Where(word => !word.Key.Contains(alphabet)).ToDictionary();

    public static Dictionary<string, string> ReplaceWordsAlphabet(string oldAlphabet, string newAlphabet,
        Dictionary<string, string> DictToModify) =>
        FirstOfEachKey(DictToModify.Select(word => (word.Key.Replace(oldAlphabet, newAlphabet), word.Value)));

    private static Dictionary<string, string> FirstOfEachKey(IEnumerable<(string Key, string Value)> entries) =>
        entries.DistinctBy(entry => entry.Key).ToDictionary();
}
