using System.Collections.Generic;

namespace Zelk.Benchmarks.Harness;

/// <summary>A group of rows of the table. Every class that implements it is found and run.</summary>
internal interface IBenchmark
{
    IEnumerable<Figure> Run();
}
