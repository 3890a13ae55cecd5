/*
 * Holds the scenery of the map as plain data, one Landscape for each chapter in the order of the
 * journey. A Chapter turns an entry into a picture: it stacks the bands from the bottom up, in
 * proportion to their depths, and passes the plantings to the planter. The static imports let
 * edges, finishes and habitats stand without their type. Water is the exception, because Finish
 * and Habitat both have it, so it is always written with its type.
 */
using static Quorvel.MapMaker.Edge;
using static Quorvel.MapMaker.Finish;
using static Quorvel.MapMaker.Habitat;

namespace Quorvel.MapMaker;

/// <summary>The journey, from a cottage in the meadows to a castle among the stars.</summary>
internal static class Landscapes
{
    /// <summary>
    /// Names must differ, as Chapter builds ids such as meadow-0 and meadow-road from them. Depths
    /// are relative: those of volcano add up to 9, so a lava band of 0.5 takes an eighteenth of the
    /// height. Finish.Water is what calls for bridges, hence lava has it and the blue bands of reef
    /// do not. Every landscape but the last ends in a Torn band, where the next chapter joins on. A
    /// planting in Habitat.Water needs a band with Finish.Water in the same landscape. Several
    /// colours go into one string, parted by spaces.
    /// </summary>
    public static Landscape[] All { get; } =
    [
        new("meadow", Road: "#e2bd88",
            [
                new("#4fa356", Hills, Stitches), new("#62b35a", Hills), new("#7cc45e", Treetops),
                new("#8fcd68", Hills, Stitches), new("#6fbc5c", Hills), new("#a3d672", Hills, Stitches),
                new("#86c765", Treetops), new("#b4de80", Hills, Stitches), new("#9bd26e", Hills),
                new("#c6e68f", Torn, Depth: 0.8f),
            ],
            [
                new("cottage", Colours: "#d4402f", At: 0.08f), new("windmill", At: 0.45f),
                new("duck-pond", In: Ground, At: 0.28f), new("cottage", Colours: "#2f6fd6", At: 0.8f), new("sheep", 6),
                new("apple-tree", 6, "#3f9a4e #58ad4c"), new("tree", 25, "#3f9a4e #2f8a55 #5aae45"), new("fence", 3, "#fffaf0"),
                new("tulips", 12, "#d4402f #ffc53d #f7a8c9"), new("bush", 12, "#3f9a4e #4fa850"),
                new("butterfly", 6, "#ffa552 #8e4fc0", In: Air), new("daisies", 42, "#fffaf0"), new("tuft", 62, "#3f9a4e"),
            ]),

        new("farm", Road: "#c99a62",
            [
                new("#e9c04f", Hills, Furrows), new("#a9cc5a", Plain, Seedlings), new("#f5d66b", Hills, Furrows),
                new("#b98552", Plain, Seedlings), new("#8fbf55", Treetops), new("#f0c95a", Hills, Furrows),
                new("#c2d86a", Hills, Seedlings), new("#f7de85", Torn, Furrows),
            ],
            [
                new("barn", At: 0.4f), new("tractor", Colours: "#27824a", At: 0.15f), new("scarecrow", At: 0.7f),
                new("cottage", Colours: "#8a5a3c", At: 0.85f), new("cow", 4), new("cabbages", 3, In: Ground),
                new("poplar", 15, "#4f9a45 #6aa844"), new("hay", 11), new("sunflower", 18), new("fence", 4, "#8a5a3c"),
                new("wheat", 32, "#d9962b #c9862b"),
            ]),

        new("forest", Road: "#d9b07c",
            [
                new("#5aa566", Firs), new("#3f8f5f", Hills, Stitches), new("#2f7d58", Firs), new("#4a9a62", Plain),
                new("#5fb8dc", Waves, Finish.Water, Depth: 0.75f), new("#3a8a5c", Firs), new("#56a468", Hills, Stitches),
                new("#2f7d58", Firs), new("#6ab273", Torn),
            ],
            [
                new("cabin", At: 0.65f), new("canoe", In: Habitat.Water), new("tent", Colours: "#ffa552", At: 0.2f),
                new("lookout", At: 0.9f), new("bear"), new("deer", 3), new("pine", 58, "#1b5e45 #24704c #175240 #7fbf6a"),
                new("toadstools", 12, "#d4402f"), new("rock", 5, "#a9aeb8"), new("tuft", 50, "#9fd488"),
            ]),

        new("shore", Road: "#d9a86a",
            [
                new("#f2d99a", Hills, Stitches), new("#f8e5b0", Plain, Ripples),
                new("#6fd0dc", Waves, Finish.Water, Depth: 0.8f), new("#48b8d8", Waves, Finish.Water, Depth: 0.8f),
                new("#f6dfa4", Hills, Stitches, Depth: 1.5f), new("#5cc4dc", Waves, Finish.Water, Depth: 0.8f),
                new("#3aa6d4", Waves, Finish.Water, Depth: 0.8f), new("#2f90c8", Waves, Finish.Water, Depth: 0.8f),
                new("#f8e5b0", Torn, Depth: 0.7f),
            ],
            [
                new("lighthouse", At: 0.55f), new("whale", Colours: "#3a5fa8", In: Habitat.Water, At: 0.8f),
                new("sandcastle", At: 0.2f), new("sailboat", 4, "#d4402f #ffc53d", In: Habitat.Water),
                new("beach-hut", 4, "#2f6fd6 #d4402f #12857f"), new("parasol", 4, "#d4402f #ffa552"), new("palm", 6, "#3f9a4e"),
                new("buoy", 3, In: Habitat.Water), new("crab", 4), new("gull", 10, "#ffffff", In: Air),
                new("starfish", 9, "#ff8f5e"), new("shell", 10, "#f7a8c9 #fffaf0"), new("pebbles", 20, "#dcb877"),
            ]),

        new("reef", Road: "#f0d9a0",
            [
                new("#3fb0c8", Waves, Ripples), new("#2f9cc0", Treetops), new("#2888b8", Hills, Ripples),
                new("#2274ac", Treetops), new("#1f649e", Hills, Ripples), new("#2478ae", Waves), new("#2a90b8", Treetops),
                new("#35aabc", Torn, Ripples),
            ],
            [
                new("wreck", At: 0.4f), new("submarine", In: Air, At: 0.68f), new("octopus", Colours: "#c77dff", At: 0.85f),
                new("chest", At: 0.25f), new("turtle", 2, In: Air), new("jellyfish", 4, "#f7a8c9 #d8b8ff", In: Air),
                new("fish", 6, "#ff8f3a #ffc53d", In: Air), new("shoal", 3, "#bfe6f2 #ffd95e", In: Air),
                new("coral", 12, "#ff7f6e #ffa552 #f78fc0"), new("kelp", 14, "#2fae7c #4cc48a"),
                new("sea-fan", 9, "#b86fe0 #e8508a"), new("sponge", 6, "#ffc53d"), new("starfish", 5, "#ff8f5e"),
                new("bubbles", 30, "#a8e4f4", In: Air),
            ]),

        new("jungle", Road: "#c99a62",
            [
                new("#3f9f4a", Treetops), new("#238548", Puffs), new("#55ad45", Treetops),
                new("#1c7548", Treetops, Depth: 1.2f), new("#3f9f4a", Plain), new("#3fbfae", Plain, Finish.Water, Depth: 0.7f),
                new("#2a8a48", Puffs), new("#68b848", Treetops), new("#3f9f4a", Torn),
            ],
            [
                new("temple", At: 0.4f), new("crocodile", In: Habitat.Water), new("toucan", 3), new("monkey", 3),
                new("jungle-tree", 12, "#12603f #86c840"), new("palm", 15, "#9fd84f #135f40"),
                new("lily", 4, "#f7a8c9", In: Habitat.Water), new("hibiscus", 15, "#ff5f5a #ffc53d #f78fc0"),
                new("fern", 42, "#8fd04f #13603f #4fc070"), new("butterfly", 6, "#5fc8ff", In: Air), new("tuft", 30, "#9fd84f"),
            ]),

        new("savanna", Road: "#c9773f",
            [
                new("#c4c25a", Plain, Stitches), new("#dcc45c", Plain), new("#e8b84e", Hills, Stitches),
                new("#f0c966", Plain, Depth: 1.2f), new("#e3a548", Plain, Stitches), new("#edb95a", Treetops),
                new("#e0983f", Hills, Stitches), new("#f0b45c", Torn),
            ],
            [
                new("baobab", At: 0.62f), new("water-hole", In: Ground, At: 0.4f), new("lion", At: 0.85f), new("elephant", 3),
                new("giraffe", 4), new("acacia", 10, "#6f9a3a #5a8a3a"), new("round-hut", 3), new("rock", 4, "#b5825a"),
                new("grass", 32, "#b8862f #8fa63c #fbe08f"), new("tuft", 45, "#b07a2a"),
            ]),

        new("dunes", Road: "#c98a52",
            [
                new("#fbe3a8", Dunes, Stitches), new("#f2c070", Dunes, Furrows), new("#fdebbc", Dunes, Stitches, Depth: 1.3f),
                new("#eeaa62", Dunes, Furrows), new("#f9d894", Dunes, Stitches, Depth: 1.2f), new("#e8945c", Dunes, Furrows),
                new("#f7c890", Torn),
            ],
            [
                new("pyramids", At: 0.4f), new("oasis", At: 0.18f), new("domes", At: 0.85f),
                new("desert-tent", Colours: "#8e4fc0", At: 0.62f), new("camel", 5), new("obelisk", 3),
                new("palm", 10, "#3f9a4e #5a9a3a"), new("jars", 4), new("rock", 4, "#cf9558"), new("pebbles", 32, "#d29a55"),
            ]),

        new("canyon", Road: "#f0cf9a",
            [
                new("#e89a5c", Mesas, Strata), new("#d97a48", Mesas, Strata), new("#eeac70", Plain, Stitches, Depth: 1.2f),
                new("#c45f3c", Mesas, Strata), new("#e58c55", Mesas, Strata, Depth: 1.2f), new("#b04f3a", Mesas, Strata),
                new("#d06f48", Torn),
            ],
            [
                new("rock-arch", At: 0.62f), new("train", At: 0.38f), new("water-tower", At: 0.2f), new("wagon", At: 0.85f),
                new("butte", 5, "#8f3a2c #f0a868", In: Horizon), new("cactus", 18, "#3f8f5a #2f7d58"),
                new("prickly-pear", 12, "#5aa05a"), new("rock", 10, "#a84a30 #f0b888"), new("gull", 4, "#5f3d2e", In: Air),
                new("pebbles", 25, "#f5c898"), new("crack", 10, "#8f3f2c"),
            ]),

        new("volcano", Road: "#b09098",
            [
                new("#7a4a4a", Crags), new("#5c3f4c", Crags, Stitches), new("#47364a", Plain),
                new("#ff6a2b", Plain, Finish.Water, Depth: 0.5f), new("#54404f", Crags, Depth: 1.3f),
                new("#3d3046", Crags, Stitches), new("#6a4450", Plain), new("#ff7f2b", Waves, Finish.Water, Depth: 0.5f),
                new("#47364a", Crags), new("#382c48", Torn, Depth: 0.7f),
            ],
            [
                new("volcano", At: 0.45f), new("dragon", At: 0.2f), new("eggs", At: 0.2f), new("vent", 6, "#7f5a66"),
                new("lava-pool", 5, In: Ground), new("basalt", 10, "#6f6482"), new("dead-tree", 12, "#231c33"),
                new("rock", 9, "#85687a"), new("crack", 15, "#ff7a2f"), new("firefly", 28, "#ffa552", In: Air),
            ]),

        new("cave", Road: "#a99ad8",
            [
                new("#3d2f72", Crags), new("#4d3a8c", Crags, Stitches), new("#33286a", Crags), new("#5a449c", Plain),
                new("#3f8fd8", Plain, Finish.Water, Depth: 0.6f), new("#45348a", Crags, Depth: 1.2f),
                new("#2f2560", Crags, Stitches), new("#5f48a4", Torn),
            ],
            [
                new("great-crystal", At: 0.65f), new("mine", At: 0.18f), new("mine-cart", 2),
                new("crystals", 22, "#6fe6f0 #ff8fd0 #c9a0ff"), new("stalagmites", 15, "#7a66bc #6a58a8"),
                new("glowcap", 15, "#5ff0c0 #ffd95e"), new("bat", 9, "#1c1533", In: Air),
                new("ripple", 6, "#bfe6f2", In: Habitat.Water), new("sparkle", 42, "#c9b8ff #8ff0ff"),
            ]),

        new("autumn", Road: "#f0d9a8",
            [
                new("#d9863a", Treetops), new("#e8a848", Hills, Stitches), new("#c4622f", Treetops),
                new("#e09440", Hills, Stitches, Depth: 1.2f), new("#b5a845", Hills), new("#d4742f", Treetops),
                new("#eab552", Hills, Stitches), new("#d9a03f", Torn),
            ],
            [
                new("treehouse", At: 0.4f), new("watermill", At: 0.8f), new("fox", 3), new("hedgehog", 3),
                new("tree", 18, "#b8322a #f5c53d #9a3a34"), new("birch", 18, "#ffd24a #c9452b"), new("pumpkin", 11),
                new("stump", 4), new("toadstools", 6, "#a3234f"), new("leaves", 55, "#b8322a #ffd95e #8f4a22"),
            ]),

        new("marsh", Road: "#b8a878",
            [
                new("#5f8a58", Treetops), new("#47785c", Plain), new("#3f8f8a", Plain, Finish.Water),
                new("#386a58", Treetops, Depth: 1.3f), new("#4f7f58", Plain), new("#357f80", Plain, Finish.Water, Depth: 1.1f),
                new("#2f5f54", Treetops), new("#5a8a62", Torn),
            ],
            [
                new("stilt-house", At: 0.42f), new("rowboat", In: Habitat.Water, At: 0.7f), new("heron", 3),
                new("frog", 4, In: Habitat.Water), new("willow", 15, "#8fb85a #6fa45f"),
                new("lily", 18, "#f7a8c9 #fffaf0", In: Habitat.Water), new("dead-tree", 4, "#2f3a3a"),
                new("reeds", 32, "#9fc468 #7fb060"), new("glowcap", 5, "#c9a0ff"), new("firefly", 42, "#f0ff8a", In: Air),
                new("tuft", 30, "#86b06a"),
            ]),

        new("blossom", Road: "#d9c8c0",
            [
                new("#a8d490", Hills, Stitches), new("#f9d0dc", Treetops), new("#c2e0a0", Hills, Stitches, Depth: 1.3f),
                new("#f5b8ce", Hills, Stitches), new("#fbdfe4", Treetops), new("#b4d898", Hills, Furrows),
                new("#f2a8c4", Puffs), new("#fbe8ec", Torn),
            ],
            [
                new("pagoda", At: 0.62f), new("koi-pond", At: 0.38f), new("red-gate", At: 0.15f), new("panda", 2),
                new("cherry", 22, "#f78fb8 #ffc4dc #ee78a8"), new("bamboo", 11, "#5fae55 #7cc45a"), new("stone-lantern", 5),
                new("bush", 9, "#e8608a #6fb868"), new("leaves", 42, "#ee78a8 #ffffff"),
            ]),

        new("snow", Road: "#9fb4d8",
            [
                new("#e8f2fa", Hills, Stitches), new("#cfe0f2", Firs), new("#e8f0fa", Hills, Depth: 1.2f),
                new("#bcd2ec", Crags), new("#e4eef8", Hills, Stitches, Depth: 1.2f), new("#aac4e6", Crags),
                new("#f0f6fc", Hills), new("#c4daf0", Torn),
            ],
            [
                new("chalet", At: 0.38f), new("cable-car", At: 0.65f), new("skating-pond", At: 0.15f),
                new("peak", 11, "#7f94c4 #92a6d0", In: Horizon), new("skier", 3, "#d4402f #12857f"), new("snowman", 2),
                new("snow-pine", 38, "#2a6f68 #1f5a60"), new("rock", 4, "#92a0c0"), new("sparkle", 38, "#ffffff #9fc0e8"),
            ]),

        new("polar", Road: "#8fb0d4",
            [
                new("#eaf6fc", Mesas), new("#3f8fc8", Waves, Finish.Water, Depth: 0.8f),
                new("#2a6fb0", Waves, Finish.Water, Depth: 0.8f), new("#dff0fa", Mesas, Depth: 1.3f),
                new("#f4fbff", Plain, Depth: 0.7f), new("#2f7fbc", Waves, Finish.Water, Depth: 0.8f),
                new("#235c9e", Waves, Finish.Water, Depth: 0.8f), new("#cfe6f6", Torn, Depth: 0.8f),
            ],
            [
                new("igloo", At: 0.45f), new("icebreaker", In: Habitat.Water, At: 0.8f),
                new("whale", Colours: "#2b2440", In: Habitat.Water, At: 0.25f), new("polar-bear", At: 0.6f),
                new("iceberg", 4, In: Habitat.Water), new("seal", 3, In: Habitat.Water), new("penguin", 16),
                new("ice-spikes", 11, "#9fdcf4"), new("floe", 11, In: Habitat.Water), new("pebbles", 18, "#b8d8ee"),
                new("sparkle", 18, "#9fd0f0"),
            ]),

        new("town", Road: "#8f86b8",
            [
                new("#3a3f7c", Roofs), new("#2f3268", Plain, Stitches), new("#45468c", Roofs), new("#2a2c5e", Plain),
                new("#2a58a0", Waves, Finish.Water, Depth: 0.55f), new("#3d3a80", Roofs, Depth: 1.2f), new("#2c2a62", Roofs),
                new("#4f4690", Roofs), new("#352f72", Torn, Depth: 0.8f),
            ],
            [
                new("clock-tower", At: 0.62f), new("ferris-wheel", At: 0.3f), new("rowboat", In: Habitat.Water),
                new("cafe", 3, "#c9778a #5f9ab0"), new("gable-house", 18, "#c4625a #4f8fb0 #d9a05a"),
                new("town-house", 20, "#8f78c8 #d98fa0 #5fa8a0"), new("street-lamp", 18), new("cat", 3),
                new("tree", 9, "#2f7f78"), new("ripple", 10, "#ffd95e", In: Habitat.Water),
                new("sparkle", 32, "#ffe9a0", In: Air),
            ]),

        new("sky", Road: "#f78fb8",
            [
                new("#b8a8e8", Puffs), new("#f5c0dc", Puffs), new("#8fd0f4", Puffs, Depth: 1.4f),
                new("#fdf6ff", Puffs, Stitches, Depth: 0.7f), new("#7fc4f2", Puffs, Depth: 1.4f),
                new("#e4f2ff", Puffs, Depth: 0.7f), new("#6fb0ec", Puffs, Depth: 1.2f), new("#8f98e4", Torn),
            ],
            [
                new("rainbow", In: Air, At: 0.18f), new("airship", In: Air, At: 0.62f), new("sky-island", In: Air, At: 0.4f),
                new("sun", In: Air, At: 0.85f), new("balloon", 6, "#d4402f #12857f #8e4fc0", In: Air),
                new("kite", 4, "#d4402f #2f6fd6", In: Air), new("paper-plane", 4, "#fffaf0 #ffd95e", In: Air),
                new("cloud", 15, "#ffffff #ffe8f2", In: Air), new("gull", 12, "#4a5fa8", In: Air),
                new("sparkle", 28, "#ffffff"),
            ]),

        new("moon", Road: "#7f6fd0",
            [
                new("#a9a4c8", Hills, Stitches), new("#8f8ab8", Crags), new("#b8b4d4", Hills, Depth: 1.2f),
                new("#7d78aa", Crags), new("#9f9ac4", Hills, Stitches), new("#352c74", Puffs, Depth: 1.1f),
                new("#5a4aa8", Puffs, Depth: 0.8f), new("#c9b8f0", Puffs, Stitches, Depth: 0.6f),
                new("#2a2360", Puffs, Depth: 1.2f), new("#1f1a4a", Plain, Depth: 1.1f),
            ],
            [
                new("rocket", At: 0.3f), new("moon-base", At: 0.12f), new("astronaut", At: 0.42f), new("rover", At: 0.2f),
                new("earth", In: Air, At: 0.97f), new("planet", Colours: "#ffa552", In: Air, At: 0.58f),
                new("planet", Colours: "#f78fc0", In: Air, At: 0.93f), new("saucer", Colours: "#12857f", In: Air, At: 0.6f),
                new("crater", 15, "#9a95c0", In: Ground, At: 0.25f), new("rock", 4, "#7d78aa", At: 0.25f),
                new("pebbles", 30, "#6f6a9c", At: 0.25f), new("star", 20, "#ffd95e #fffaf0", In: Air, At: 0.8f),
                new("sparkle", 75, "#fff3c4", In: Air, At: 0.8f),
            ]),
    ];
}
