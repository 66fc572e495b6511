/*
 * Checks that Incidents writes a line for a cause and address at most once a minute, and that it
 * remembers a bounded number of them; a list takes its lines and a hand-moved clock stands in for
 * time.
 */
namespace Quillmoor.Cloud.Tests;

public sealed class IncidentsTests
{
    private const string Flood = "Refused a flood";

    private readonly List<string> lines = [];
    private readonly HandClock clock = new();
    private readonly Incidents incidents;

    public IncidentsTests() => incidents = new Incidents(lines.Add, clock);

    [Fact]
    public void Each_cause_and_address_is_told_once_a_minute()
    {
        incidents.Report(Flood, "10.0.0.1");
        incidents.Report(Flood, "10.0.0.1");
        incidents.Report(Flood, "10.0.0.2");
        incidents.Report("Cut a connection", "10.0.0.1");
        clock.Now += TimeSpan.FromSeconds(59);
        incidents.Report(Flood, "10.0.0.1");
        clock.Now += TimeSpan.FromSeconds(1);
        incidents.Report(Flood, "10.0.0.1");

        // The address stands between the bracket and the semicolon. The second report and the one
        // at 59 seconds are missing; the one at 60 seconds is told.
        Assert.Equal(["10.0.0.1", "10.0.0.2", "10.0.0.1", "10.0.0.1"], lines.Select(line => line.Split(['(', ';'])[1]));
    }

    [Fact]
    public void An_attack_from_more_addresses_than_are_remembered_forgets_the_oldest_within_its_minute()
    {
        // One address more than are remembered, so the last report pushes out the first. Number
        // 256 becomes 10.0.1.0.
        var addresses = Enumerable.Range(0, Incidents.MostRemembered + 1).Select(number => $"10.{number >> 16}.{(number >> 8) & 255}.{number & 255}").ToList();
        addresses.ForEach(address => incidents.Report(Flood, address));
        lines.Clear();

        incidents.Report(Flood, addresses[^1]);
        incidents.Report(Flood, addresses[0]);

        // The newest address is still remembered and stays silent; the oldest was forgotten and is
        // told again, though the clock never moved.
        Assert.Equal([$"{Flood} ({addresses[0]}; told once a minute)"], lines);
    }
}
