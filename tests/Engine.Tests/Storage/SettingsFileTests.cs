using System.Diagnostics;
using Engine.Storage;

namespace Engine.Tests.Storage;

public sealed class SettingsFileTests
{
    [Theory]
    [InlineData("missing", null, null)]
    [InlineData("small", "{ \"a\": 1 }", null)]
    [InlineData("with a byte order mark", "{ \"a\": 1 }", null)]
    [InlineData("exactly the limit", "limit", null)]
    [InlineData("a byte over the limit", null, "more than the 1024 KB a settings file may hold")]
    [InlineData("3 GB", null, "it is 3072 MB, more than the 1024 KB")]
    [InlineData("a folder", null, "it is a folder")]
    [InlineData("a pipe", null, "it is a pipe or device, not a file")]
    public async Task A_settings_file_is_read_whole_or_refused_with_the_reason(string kind, string? text, string? problem)
    {
        using var folder = new TempFolder();
        string path = folder.File("ad-network.json");
        switch (kind)
        {
            case "small":
                File.WriteAllText(path, text);
                break;
            case "with a byte order mark":
                File.WriteAllText(path, text, new System.Text.UTF8Encoding(encoderShouldEmitUTF8Identifier: true));
                break;
            case "exactly the limit":
            case "a byte over the limit":
                File.WriteAllText(path, new string('x', SettingsFile.MaxBytes + (kind == "exactly the limit" ? 0 : 1)));
                break;
            case "3 GB":
                using (var sparse = new FileStream(path, FileMode.Create))
                {
                    sparse.SetLength(3L * 1024 * 1024 * 1024);
                }

                break;
            case "a folder":
                Directory.CreateDirectory(path);
                break;
            case "a pipe":
                using (Process mkfifo = Process.Start("mkfifo", [path])!)
                {
                    mkfifo.WaitForExit();
                }

                break;
        }

        Task<(string? Text, string? Problem)> reading = Task.Run(() => (SettingsFile.Read(path, out string? why), why));
        Assert.True(await Task.WhenAny(reading, Task.Delay(TimeSpan.FromSeconds(30))) == reading, "reading hangs");
        (string? Text, string? Problem) read = await reading;

        Assert.Equal(text == "limit" ? new string('x', SettingsFile.MaxBytes) : text, read.Text);
        if (problem == null)
        {
            Assert.Null(read.Problem);
        }
        else
        {
            Assert.Contains(problem, read.Problem, StringComparison.Ordinal);
        }
    }
}
