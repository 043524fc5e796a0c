/*
 * Checks where a FileChooser gets its path from, with a private bus for each test. One test serves
 * a FakePortal on the bus and lets no program be found; the other leaves the bus without a portal
 * and offers a script as kdialog, so each expected path has a single possible source.
 */
using Tmds.DBus.Protocol;
using Velmora.App;

namespace Velmora.Importer.Tests;

public class PortalChooserTests
{
    [BusFact]
    public async Task The_portal_answers_the_chosen_file_as_a_path_and_a_cancel_as_nothing()
    {
        using var bus = new PrivateBus();
        using var service = new DBusConnection(bus.Address);
        await service.ConnectAsync();
        await service.RequestNameAsync(FakePortal.Name, RequestNameOptions.Default);
        // The answer is a percent-encoded URI, so %20 and %26 must come back as a space and an
        // ampersand.
        var portal = new FakePortal { Answer = "file:///home/me/My%20cat%20%26%20dog.png" };
        service.AddMethodHandler(portal);
        var chooser = new FileChooser(new PortalFileChooser(bus.Address), findProgram: _ => null);

        Assert.Equal("/home/me/My cat & dog.png", await ChooserAnswer.Of(chooser));
        Assert.Equal("Add a picture", portal.Title);
        portal.Answer = null;
        Assert.Null(await ChooserAnswer.Of(chooser));
    }

    [BusFact]
    public async Task Where_no_portal_answers_the_installed_chooser_program_stands_in()
    {
        using var bus = new PrivateBus();
        using var scratch = new ScratchFolder();
        var script = scratch.Write("kdialog", System.Text.Encoding.UTF8.GetBytes("#!/bin/sh\necho /home/me/dog.png\n"));
        // Without the execute bit the script could not be started as a program.
        if (!OperatingSystem.IsWindows()) File.SetUnixFileMode(script, UnixFileMode.UserRead | UnixFileMode.UserExecute);

        var chooser = new FileChooser(new PortalFileChooser(bus.Address), findProgram: name => name == "kdialog" ? script : null);

        Assert.Equal("/home/me/dog.png", await ChooserAnswer.Of(chooser));
    }
}
