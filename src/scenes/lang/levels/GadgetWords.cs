namespace Quadform.Scenes.Lang.Runs;

/// <summary>The names and goals of a run of levels, in level order; see <see cref="LevelWordRuns"/>.</summary>
internal static class GadgetWords
{
    // English, French, Spanish, Dutch, Italian, Chinese, Japanese, Korean, German, Russian, Portuguese,
    // Hindi, Indonesian, Turkish, Thai, Malay, Afrikaans
    public static readonly IReadOnlyList<LevelWords> All =
    [
        new(
            ["Yard Cup", "Coupe de la cour", "Copa del patio", "Pleinbeker", "Coppa del cortile", "庭院杯", "中庭カップ", "마당 컵",
             "Hofpokal", "Кубок двора", "Taça do pátio", "आँगन कप", "Piala Halaman", "Avlu Kupası", "ถ้วยลานบ้าน", "Piala Laman", "Werfbeker"],
            ["Score 3 goals past the keepers", "Marque 3 buts aux gardiens", "Marca 3 goles a los porteros", "Scoor 3 keer langs de keepers",
             "Segna 3 gol ai portieri", "越过守门员踢进3球", "キーパーを越えて3ゴール", "골키퍼를 넘어 3골 넣기",
             "3 Tore an den Torhütern vorbei", "Забей 3 гола вратарям", "Marque 3 gols nos goleiros", "गोलकीपरों के पार 3 गोल करो",
             "Cetak 3 gol melewati kiper", "Kalecileri geçip 3 gol at", "ยิง 3 ประตูผ่านผู้รักษาประตู", "Jaringkan 3 gol melepasi penjaga",
             "3 doele verby die doelwagters"]),
        new(
            ["Cannon Run", "Vol sous le feu", "Vuelo bajo fuego", "Kanonvlucht", "Volo sotto tiro", "炮火飞行", "砲火の空", "포화 속 비행",
             "Kanonenflug", "Полёт под огнём", "Voo sob fogo", "तोप के नीचे उड़ान", "Terbang di Bawah Tembakan", "Ateş Altında Uçuş", "บินฝ่าปืนใหญ่",
             "Terbang Bawah Tembakan", "Kanonvlug"],
            ["Fly the drone through 3 rings", "Passe 3 anneaux en drone", "Pasa el dron por 3 aros", "Vlieg de drone door 3 ringen",
             "Passa 3 anelli col drone", "驾驶无人机穿过3个圆环", "ドローンで3つの輪をくぐれ", "드론으로 고리 3개 통과",
             "Flieg die Drohne durch 3 Ringe", "Проведи дрон через 3 кольца", "Passe o drone por 3 anéis", "ड्रोन को 3 छल्लों से उड़ाओ",
             "Terbangkan drone lewat 3 cincin", "Dronu 3 halkadan geçir", "บินโดรนผ่าน 3 วงแหวน", "Terbangkan dron melalui 3 gelang",
             "Hommeltuig deur 3 ringe"]),
        new(
            ["Wind Works", "Souffle d'usine", "Taller del viento", "Windwerk", "Officina del vento", "风力工坊", "風の工場", "바람 공장",
             "Windwerk", "Ветряной цех", "Oficina do vento", "पवन कारखाना", "Bengkel Angin", "Rüzgâr Atölyesi", "โรงงานสายลม", "Bengkel Angin",
             "Windwerke"],
            ["Blow 4 crates in, beat 2 raiders", "Pousse 4 caisses, bats 2", "Sopla 4 cajas, vence a 2", "Blaas 4 kratten weg, versla 2",
             "Soffia 4 casse, batti 2", "吹走4个箱子，击败2人", "木箱4つを飛ばし2体倒せ", "상자 4개 날리고 2명 처치",
             "Blas 4 Kisten weg, besiege 2", "Сдуй 4 ящика, победи 2", "Sopre 4 caixas, vença 2", "4 बक्से उड़ाओ, 2 को हराओ",
             "Tiup 4 peti, kalahkan 2", "4 sandığı uçur, 2'sini yen", "เป่าลัง 4 ใบ ชนะ 2 ตัว", "Tiup 4 peti, kalahkan 2",
             "Blaas 4 kratte weg, klop 2"]),
        new(
            ["Crystal Cave", "Grotte de cristal", "Cueva de cristal", "Kristalgrot", "Grotta di cristallo", "水晶洞穴", "水晶の洞窟", "수정 동굴",
             "Kristallhöhle", "Хрустальная пещера", "Caverna de cristal", "क्रिस्टल गुफा", "Gua Kristal", "Kristal Mağara", "ถ้ำคริสตัล", "Gua Kristal",
             "Kristalgrot"],
            ["Find 3 crystals, beat 2 raiders", "Trouve 3 cristaux, bats 2", "Halla 3 cristales, vence a 2", "Vind 3 kristallen, versla 2",
             "Trova 3 cristalli, batti 2", "找到3颗水晶，击败2人", "水晶3つを探し2体倒せ", "수정 3개 찾고 2명 처치",
             "Finde 3 Kristalle, besiege 2", "Найди 3 кристалла, победи 2", "Ache 3 cristais, vença 2", "3 क्रिस्टल खोजो, 2 को हराओ",
             "Temukan 3 kristal, kalahkan 2", "3 kristal bul, 2'sini yen", "หาคริสตัล 3 ชิ้น ชนะ 2 ตัว", "Cari 3 kristal, kalahkan 2",
             "Vind 3 kristalle, klop 2"]),
        new(
            ["Nightfall", "Tombée de la nuit", "Anochecer", "Nachtval", "Calar della notte", "夜幕降临", "日暮れ", "해 질 녘",
             "Nachteinbruch", "Сумерки", "Anoitecer", "रात का आगमन", "Malam Tiba", "Gece Çökerken", "ยามค่ำ", "Senja Tiba", "Skemer"],
            ["Defeat the 4 night raiders", "Bats les 4 pillards de nuit", "Vence a los 4 saqueadores", "Versla de 4 nachtrovers",
             "Batti i 4 predoni notturni", "击败4名夜袭者", "夜の襲撃者4体を倒せ", "밤 약탈자 4명 처치",
             "Besiege die 4 Nachträuber", "Победи 4 ночных налётчиков", "Vença os 4 saqueadores", "4 रात्रि लुटेरों को हराओ",
             "Kalahkan 4 perampok malam", "4 gece yağmacısını yen", "ชนะโจรกลางคืน 4 ตัว", "Kalahkan 4 penyamun malam",
             "Klop die 4 nagrowers"]),
    ];
}
