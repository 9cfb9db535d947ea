namespace Battle.Tests;

/// <summary>A configuration record that gets its id from the <see cref="TestTables"/> it is entered in.</summary>
internal abstract record TestRecord
{
    public int id { get; set; }
}
