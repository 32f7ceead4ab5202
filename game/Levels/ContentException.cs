/// <summary>Authored content that cannot be used: the file (relative to the content folder), the field and the problem.</summary>
public sealed class ContentException : Exception
{
    public ContentException(string file, string field, string problem)
        : base($"{file}, field \"{field}\": {problem}")
    {
        File = file;
        Field = field;
        Problem = problem;
    }

    public ContentException()
        : this("", "", "")
    {
    }

    public ContentException(string message)
        : this("", "", message)
    {
    }

    public ContentException(string message, Exception innerException)
        : base(message, innerException)
    {
        File = "";
        Field = "";
        Problem = message;
    }

    public string File { get; }

    public string Field { get; }

    public string Problem { get; }

    /// <summary>The one debug-log line that reports this problem.</summary>
    public string LogLine => "Bad content in " + Message;
}
