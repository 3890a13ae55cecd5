using Quorvel.MapMaker;

// Composes the map images out of the props and the landscapes. The same input always gives the same files.
const string PropFolder = "tools/Quorvel.MapMaker/props";
if (!Directory.Exists(PropFolder))
{
    Console.Error.WriteLine("Run the map maker from the root of the repository.");
    return 1;
}

var props = Directory.GetFiles(PropFolder, "*.svg").Select(Prop.Load).ToDictionary(prop => prop.Name);
var planter = new Planter(props);
var chapters = Landscapes.All.Select((landscape, index) => new Chapter(landscape, index, planter)).ToList();

// From the horizon to the foreground: each chapter is laid over the one that follows it.
var pieces = Enumerable.Reverse(chapters).SelectMany(chapter => chapter.Paint()).ToList();
for (var image = 0; image < MapRoad.ImageCount; image++)
{
    File.WriteAllText($"assets/{MapRoad.ImageAddress(image)}.svg", Svg.Image(image, pieces));
}

Console.WriteLine($"Wrote {MapRoad.ImageCount} map images.");
return 0;
