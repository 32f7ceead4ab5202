using Huewright.MunsellTableGenerator;

// Writes the library's Munsell table from the renotation data embedded in this tool.
if (args.Length != 1)
{
    Console.Error.WriteLine("usage: dotnet run --project tools/MunsellTable -- <output Munsell.csv>");
    return 1;
}

using (Stream renotation = RenotationTable.OpenRenotationData())
using (var output = new StreamWriter(args[0], append: false, new System.Text.UTF8Encoding(false)))
{
    RenotationTable.Generate(renotation, output);
}

Console.WriteLine($"wrote {args[0]}");
return 0;
