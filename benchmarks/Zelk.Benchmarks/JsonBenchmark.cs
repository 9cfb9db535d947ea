using System.Collections.Generic;
using System.Linq;
using System.Text;
using System.Text.Json.Nodes;
using Zelk.Assets;
using Zelk.Benchmarks.Harness;

namespace Zelk.Benchmarks;

/// <summary>Reading a megabyte of table rows, beside the base library building and walking its own tree.</summary>
internal sealed class JsonBenchmark : IBenchmark
{
    private const int TEXT_LENGTH = 1 << 20;

    public IEnumerable<Figure> Run()
    {
        string text = Table();
        yield return new Figure("Read 1 MB of JSON", Measure.Seconds(() => JsonUtility.ToObject(text)), Unit.Seconds)
        {
            Floor = Measure.Seconds(() => Count(JsonNode.Parse(text))),
            AtMost = 1.5,
        };
    }

    private static string Table()
    {
        var text = new StringBuilder("[");
        for (int id = 0; text.Length < TEXT_LENGTH; id++)
            text.Append(Row(id)).Append(',');
        return text.Append("null]").ToString();
    }

    private static string Row(int id) => $$$"""
        {"id":{{{id}}},"name":"Hero {{{id}}}","on":true,"hits":[1,22,333],"body":{"speed":{{{id % 9}}}.25,"tag":null}}
        """;

    // The base library builds its nodes only when they are visited.
    private static int Count(JsonNode? node) => 1 + node switch
    {
        JsonObject members => members.Sum(member => Count(member.Value)),
        JsonArray elements => elements.Sum(Count),
        _ => 0,
    };
}
