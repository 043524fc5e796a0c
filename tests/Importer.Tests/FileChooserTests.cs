/*
 * Checks the file chooser against a shell script that plays the part of zenity, and against a
 * machine where no chooser program is found. The program lookup is passed in as a function, which
 * lets a test decide what is installed. The script writes its arguments to one file and prints its
 * answer from another, so both directions can be compared exactly.
 */
using Velmora.App;

namespace Velmora.Importer.Tests;

public class FileChooserTests
{
    // A stand-in chooser: it notes its arguments one per line and answers with a path that a shell would mangle.
    [Theory]
    [InlineData(0, "/home/me/My $(rm -rf ~) 'photo'.png", "/home/me/My $(rm -rf ~) 'photo'.png")]
    [InlineData(1, "", null)]
    [System.Runtime.Versioning.UnsupportedOSPlatform("windows")]
    public async Task The_chosen_path_comes_back_as_written_and_a_cancel_as_nothing(int exitCode, string answer, string? expected)
    {
        if (OperatingSystem.IsWindows()) return;
        using var scratch = new ScratchFolder();
        var noted = Path.Combine(scratch.Path, "arguments.txt");
        var answerFile = scratch.Write("answer.txt", System.Text.Encoding.UTF8.GetBytes(answer));
        var script = scratch.Write("zenity", System.Text.Encoding.UTF8.GetBytes(
            $"#!/bin/sh\nprintf '%s\\n' \"$@\" > '{noted}'\ncat '{answerFile}'\nexit {exitCode}\n"));
        // A freshly written file has no execute permission, and without it the script could not be
        // started.
        File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
        var chooser = new FileChooser(findProgram: name => name == "zenity" ? script : null);

        Assert.Equal(expected, await ChooserAnswer.Of(chooser));
        Assert.Equal(["--file-selection", "--title=Add a picture", "--file-filter=Pictures | *.png *.jpg *.jpeg *.bmp *.gif *.svg"], File.ReadAllLines(noted));
    }

    [Fact]
    public void Without_zenity_or_kdialog_there_is_no_chooser_and_a_choice_answers_nothing()
    {
        var chooser = new FileChooser(findProgram: _ => null);
        // The starting text tells a callback that was given null from one that was not called at
        // all.
        string? chosen = "unanswered";
        chooser.Choose(path => chosen = path);
        Assert.False(chooser.Available);
        Assert.Null(chosen);
    }
}
