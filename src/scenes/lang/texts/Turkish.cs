/*
 * Holds the Turkish wording of the game as one ready-made LanguageTexts value. The first argument
 * is a flat list of screen phrases, followed by three format strings for level and story labels,
 * then the mission titles and the mission goals. None of the strings carries a key, so its place
 * in the argument list or array is what gives it meaning. Nothing is computed here; other code
 * reads the finished value.
 */
namespace Quadform.Scenes.Lang.Texts;

/// <summary>
/// Pure data with no methods: changing the wording means editing a string in place, while adding or
/// removing one shifts every string behind it in the same list.
/// </summary>
internal static class Turkish
{
    /// <summary>
    /// Built once, when the class is first used, and the reference is readonly. Some phrases occur
    /// twice in the first list, such as "Puan ver" and "ATIŞ"; each copy fills its own position, so
    /// dropping a duplicate would move the later phrases up by one. The placeholders in the format
    /// strings must survive translation: with 2, 21 and 40 the story label reads "Hikâye 2 · seviye
    /// 21–40". Titles and goals both have 16 entries that pair up by index: the fourth title, about
    /// lost keys, belongs to the fourth goal, about finding the key and the remote.
    /// </summary>
    public static readonly LanguageTexts Texts = new(
    [
        "Devam ▶", "ETKİSİZ", "Dövüşçü", "Koşucu", "Muhafız", "Vurucu",
        "HEDEFE ULAŞILDI", "GÖREV TAMAM", "GÖREV BAŞARISIZ", "Bölge güvende",
        "KAZANILAN ALTIN", "Ana menü", "Tekrar oyna", "Sonraki ▶", "Nakavt oldun. Soluklan ve yeniden dene.", "Yeniden dene",
        "DURAKLATILDI", "Sürdür", "Yeniden başlat",
        "YUMRUK", "ZIPLA", "ASLAN", "ARABA", "VUR", "ROBOT", "ATIŞ", "ATIL", "KÜKRE", "UÇ", "ATEŞ", "YÜKSEKLİK SINIRI",
        "Dil", "GÖREVLER", "KARAKTER", "Zemini değiştir", "Kitleri dene ▶", "Robot · Araba · Aslan · Drone",
        "Puan ver", "Diğer oyunlar", "KAMERA",
        "GAZ", "FREN", "EL FRENİ",
        "ROBOT  ·  ARABA  ·  ASLAN  ·  DRONE", "BAŞLA", "Enter'a bas ya da Başla'ya tıkla", "OYNA", "Ayarlar",
        "Puan ver", "Kitleri dene", "Çık", "SES AÇIK", "SES KAPALI", "dört biçim · kırk görev", "AYARLAR", "Ses düzeyi",
        "Ekran", "Pencere boyutu", "Tamam", "QUADFORM'U SEVDİN Mİ?", "Mağazadaki bir puan çok yardımcı olur. Sadece bir dakika sürer.",
        "Şimdi puan ver", "Sonra", "GİTMEDEN ÖNCE", "Quadform'a mağazada puan verir misin? Yoksa şimdilik çıkacak mısın?",
        "Oyundan çık", "QUADFORM'DAN ÇIKILSIN MI?", "İlerlemen kaydedildi.", "Kal", "DİĞER OYUNLAR", "Kapat", "Geri",
        "ANA MENÜ", "Hangara dönülüyor", "KARAKTERLER", "Kadro geliyor", "SEVİYELER", "Harita açılıyor",
        "HİKÂYE", "Sayfa çevriliyor", "HAZIR OL", "Görev yükleniyor", "İpucu: biçimini sağdaki düğmelerle ya da 1-4 tuşlarıyla değiştir.",
        "İpucu: görevlerden kazanılan altınlar yeni karakter alır.", "İpucu: her karakter her biçimde kendi renklerini korur.",
        "İpucu: her hikâyede yirmi seviye var; sıradaki haritada yanıp söner.", "İpucu: üç yıldızın hepsi için 100 ya da daha fazla canla bitir.",
        "NASIL OYNANIR", "Her görevin hedefi ekranın üstündedir. Canın bitmeden ona ulaş: ne kadar çok can kalırsa o kadar çok yıldız kazanırsın.",
        "Ekranda: pedallar ve çubuk seni hareket ettirir, yuvarlak düğmeler saldırır, sağdaki biçim düğmeleri biçim değiştirir. Her düğmeye tıklanabilir.",
        "KLAVYE VE FARE", "OYUN KUMANDASI", "Hareket", "Etrafa bakma", "Saldırı", "Zıplama", "Biçim değiştirme",
        "Ateş (aslan, araba)", "Araba kamerası", "Duraklat / geri", "W A S D ya da ok tuşları", "fare", "sol fare tuşu ya da sol Ctrl",
        "1 robot · 2 araba · 3 aslan · 4 drone", "sürerken C", "sol çubuk", "sağ çubuk", "X (sol düğme)", "A (alt düğme)",
        "ekrandaki biçim düğmeleri", "ekrandaki ateş düğmesi", "CAM düğmesi", "sağ üstteki duraklatma düğmesi",
        "Geç ▶", "< Geri", "Altın al", "SATIN AL", "< > ya da A / D ile gez · Enter ile satın al ya da oyna · Esc ile geri dön",
        "ALTIN YETERSİZ", "Altın için görev kazan ya da ödül için kısa bir video izle.", "Video izle", "Seviyeleri sıfırla",
        "Sıradakini açmak için bir seviyeyi bitir · Esc ile geri dön", "SEVİYELER SIFIRLANSIN MI?", "İlki dışındaki tüm seviyeler yeniden kilitlenir. Yıldızların, altınların ve karakterlerin kalır.",
        "Sıfırla", "Koru", "KİLİTLİ", "YAKINDA",
        "Tam ekran", "Pencere", "Sende", "Henüz sende değil",
        "Reklamları dene",
        "Hemen yükle", "Mağaza sayfasını açmak için bir oyuna bas",
        "PATLAT", "Çetenin arabasına yürü ve onu havaya uçur", "GÜÇ", "ÖZEL", "ATIŞ", "DEPREM", "YILDIRIM", "ALEV",
        "PENÇE",
        "AL",
    ],
    "SEVİYE {0}", "Seviye {0} oyna", "Hikâye {0} · seviye {1}–{2}",
    ["Eğitim Alanı", "Dökümhane", "Akşam Hurdalığı", "Kayıp Anahtarlar", "Yemek Vakti", "Dökümhane Haritası", "Tutsak", "Portaldan Geç", "Büyük Bela", "Ambulans Kovalamacası", "Su Basmış Avlu", "Gece Vardiyası", "Hurda Çetesi", "Avlu Kuşatması", "Kaçış Arabaları", "Cephanelik"],
    ["3 yağmacıyı yen", "6 düşmanın hepsini temizle", "5 hurdacıyı ve arabayı durdur", "Anahtar ve kumandayı bul, 2 yen", "3 öğün ye, 3 yen", "Harita, kumanda, 4 yen", "5 muhafızı yen, tutsağı kurtar", "Robotla portaldan geç, 4 yen", "Devi ve çetesini yen", "2 yen, ambulansı parçala", "4 yen, sudan uzak dur", "3 akıncı ve devi yen", "Hurda çetesinden 5'ini yen", "5 saldırganın hepsini yen", "2 yen, arabaları parçala", "Silahlan, 4 yen"]);
}
