/*
 * Sends user reports through the local service and reads the results back from the reports folder.
 * A helper fills in each report and steps the engine until the callback answers, so the tests can
 * treat sending as one blocking call.
 */
using System.IO.Compression;
using System.Text.Json.Nodes;

namespace DeepDrill.Tests;

public sealed class LocalUserReportsTests : LocalServicesTest
{
    private static string Folder => Files.DataPath(LocalServices.ReportsFolder);

    [Fact]
    public void Each_report_gets_its_own_zip_with_its_text_and_attachments()
    {
        Assert.True(Send("First"));
        Assert.True(Send("Second"));

        // Select is lazy: the zips are opened and the inner asserts run only when Order goes
        // through the sequence below.
        var summaries = Directory.GetFiles(Folder).Select(path =>
        {
            using var zip = ZipFile.OpenRead(path);
            Assert.Equal("{}", Read(zip, "Save.json"));
            var report = JsonNode.Parse(Read(zip, "report.json"))!;
            Assert.Equal("Bug", (string?)report["fields"]!["Category"]);
            return (string?)report["summary"];
        });
        Assert.Equal(["First", "Second"], summaries.Order());
    }

    [Fact]
    public void A_report_that_is_not_written_is_a_failure()
    {
        Services.UserReports.SendFailures = 1;
        Assert.False(Send("Scripted"));

        Engine.BeforeWriteStep = (_, _) => throw new IOException("Disk full");
        Assert.False(Send("No room"));
        // GetFiles throws if the folder is missing, so the folder has to exist even though neither
        // failure may leave a file in it.
        Assert.Empty(Directory.GetFiles(Folder));
    }

    private static string Read(ZipArchive zip, string name)
    {
        using var reader = new StreamReader(zip.GetEntry(name)!.Open());
        return reader.ReadToEnd();
    }

    private bool Send(string summary)
    {
        // Null means that no answer has come yet, which keeps a reported failure apart from
        // waiting.
        bool? result = null;
        Services.UserReports.CreateReport(report =>
        {
            report.Summary = summary;
            report.Fields.Add(new("Category", "Bug"));
            report.Attachments.Add(new("Current Save", "Save.json", "text/json", "{}"u8.ToArray()));
            Services.UserReports.Send(report, _ => { }, isSent => result = isSent);
        });
        Engine.RunUntil(() => result is not null);
        return result == true;
    }
}
